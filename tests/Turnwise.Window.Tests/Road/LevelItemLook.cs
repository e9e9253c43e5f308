namespace Turnwise.Window.Tests.Road;

/// <summary>How a level select item looks: the tint of its plate and which icon it shows.</summary>
internal sealed record LevelItemLook(bool OpenTint, bool ClosedTint, bool LockIcon, bool AdIcon)
{
    public static readonly LevelItemLook Open = new(OpenTint: true, ClosedTint: false, LockIcon: false, AdIcon: false);

    /// <summary>A passed level is tinted like a closed one, yet shows no lock and can be pressed.</summary>
    public static readonly LevelItemLook Passed = new(OpenTint: false, ClosedTint: true, LockIcon: false, AdIcon: false);

    /// <summary>Drawn dimmed as a button that cannot be pressed, so its plate has neither tint.</summary>
    public static readonly LevelItemLook Locked = new(OpenTint: false, ClosedTint: false, LockIcon: true, AdIcon: false);

    public static readonly LevelItemLook AdLocked = new(OpenTint: true, ClosedTint: false, LockIcon: false, AdIcon: true);
}
