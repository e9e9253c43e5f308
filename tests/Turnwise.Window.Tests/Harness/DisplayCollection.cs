namespace Turnwise.Window.Tests.Harness;

/// <summary>The window tests share one X display and run one after another on it.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "X display";
}
