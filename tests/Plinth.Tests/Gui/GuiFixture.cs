using Plinth.Core;
using Plinth.Gui;
using Plinth.Rendering;

namespace Plinth.Tests.Gui;

/// <summary>A headless engine on the default 1080 x 1920 window with components whose GUI hook runs a test's drawing.</summary>
internal sealed class GuiFixture
{
    public GuiFixture() => Scene = Host.Build(_ => { });

    public HeadlessHost Host { get; } = new();

    public Scene Scene { get; }

    public ImmediateGui Gui => Host.Engine.Gui;

    /// <summary>Adds an object whose GUI hook runs <paramref name="draw"/> every frame.</summary>
    public void OnGui(Action<ImmediateGui> draw) => Scene.CreateObject("gui").AddComponent<GuiHook>().Draw = draw;

    public List<DrawCommand> TextCommands() => Host.Engine.DrawList.Commands.Where(c => c.Kind == DrawCommandKind.Text).ToList();

    private sealed class GuiHook : Component
    {
        public Action<ImmediateGui>? Draw { get; set; }

        protected override void OnGui() => Draw?.Invoke(Engine.Gui);
    }
}
