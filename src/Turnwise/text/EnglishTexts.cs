namespace Turnwise;

/// <summary>The English texts: the game's own wording translated, read naturally.</summary>
internal static class EnglishTexts
{
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["app.title"] = "Turnwise",
        ["loading.progress"] = "Loading...{0:0.0}%",

        ["privacy.title"] = "Privacy",
        ["privacy.terms"] =
            "Turnwise keeps your level progress on this device only.\n\n" +
            "The game is paid for by ads. The ad service may use an identifier of this device to choose " +
            "ads and count how often they are seen. Nothing else about you is collected or shared.\n\n" +
            "Accept to play, or decline to close the game.",
        ["privacy.read"] = "Read the privacy policy",
        ["privacy.decline"] = "Decline",
        ["privacy.accept"] = "Accept",

        ["home.subtitle"] = "Train your spatial reasoning",
        ["home.play"] = "Play",
        ["home.privacy"] = "Privacy policy",
        ["home.version"] = "V{0}",
        ["home.settings"] = "Settings",

        ["settings.title"] = "Settings",
        ["settings.volume"] = "Volume",
        ["settings.volume.value"] = "{0}%",
        ["settings.sound"] = "Sound (M)",
        ["settings.sound.on"] = "On",
        ["settings.sound.muted"] = "Muted",
        ["settings.language"] = "Language",
        ["settings.language.english"] = "English",
        ["settings.language.chinese"] = "中文",
        ["settings.cues"] = "Colour-blind cues",
        ["settings.motion"] = "Reduced motion",
        ["settings.on"] = "On",
        ["settings.off"] = "Off",
        ["settings.text_size"] = "Text size",
        ["settings.text_size.standard"] = "Standard",
        ["settings.text_size.large"] = "Large",
        ["settings.text_size.largest"] = "Largest",
        ["settings.back"] = "Back",
        ["levels.passed"] = "Passed",
        ["levels.heading"] = "Levels",
        ["levels.back"] = "Back",
        ["levels.ad"] = "AD",

        ["level.start"] = "Start",
        ["level.result.success"] = "Success",
        ["level.result.fail"] = "Fail",
        ["level.result.time"] = "Time",
        ["level.restart"] = "Restart",
        ["level.home"] = "Home",
        ["level.quit"] = "Quit",

        ["level.one_point.title"] = "One-point rotation",
        ["level.one_point.instruction"] = "Turn the knob so it points at each ring as it reaches the circle; each ring's notch shows the angle to turn to. Survive 30 s.",
        ["level.one_point.formula"] =
            "Turn the point (240, 0) about the origin:\nx={0}*cos({1}°) - 0*sin({1}°)={2}\ny={0}*sin({1}°) + 0*cos({1}°)={3}",
        ["level.two_point.title"] = "Two-point rotation",
        ["level.two_point.instruction"] = "Turn the knob so the blade sweeps through every rock before it sets. Survive 45 s.",
        ["level.triangle.title"] = "Triangle rotation",
        ["level.triangle.instruction"] =
            "Turn the knob to carry your triangle round the circle; drag its corners to reshape it. Cover every yellow triangle within 60 s.",
        ["level.cube_install.title"] = "Cube assembly",
        ["level.cube_install.instruction"] =
            "The cube falls apart when you start. Drag each piece back onto the drawing; one dropped close to its place snaps in. Finish within 120 s. R sends every piece home, but only a piece dropped in its place counts: outlined pieces are still to place.",
        ["level.cube_rotation.title"] = "Cube rotation",
        ["level.cube_rotation.instruction"] =
            "Turn the cube with the X, Y and Z sliders until it matches the target, then let go. Match every target within 120 s.",
        ["level.cube_rotation.target"] = "Target: X={0}, Y={1}, Z={2}",
        ["level.cube.slider_x"] = "X turn: {0}",
        ["level.cube.slider_y"] = "Y turn: {0}",
        ["level.cube.slider_z"] = "Z turn: {0}",
        ["level.cube.opacity"] = "Opacity",
        ["level.cube.turn"] = "Turn",

        ["help.title"] = "Keys",
        ["help.close"] = "Close",
        ["help.keys.tab"] = "Tab / Shift+Tab",
        ["help.does.tab"] = "Move between buttons",
        ["help.keys.enter"] = "Enter / Space",
        ["help.does.enter"] = "Press the button in the frame",
        ["help.keys.arrows"] = "Arrow keys",
        ["help.does.arrows"] = "Move to the next button that way",
        ["help.keys.help"] = "F1 / ?",
        ["help.does.help"] = "Show or hide this list",
        ["help.keys.backspace"] = "Backspace",
        ["help.does.back"] = "Back",
        ["help.does.home"] = "Back to the home screen",
        ["help.keys.knob"] = "Left / Right, A / D",
        ["help.does.knob"] = "Turn the knob",
        ["help.keys.knob.fine"] = "Shift + Left / Right",
        ["help.does.knob.fine"] = "Turn the knob one degree",
        ["help.keys.escape"] = "Escape",
        ["help.does.win"] = "Win the level at once",
        ["help.keys.sliders"] = "Tab, then arrow keys",
        ["help.does.sliders"] = "Set the slider in the frame",

        ["level.progress"] = "{0}/{1}",
        ["level.progress.placed"] = "{0}/{1} placed",
        ["level.one_point.cleared"] = "30 s reached: the next ring that gets past ends the level as a win.",
        ["level.two_point.cleared"] = "45 s reached: the next rock that gets past ends the level as a win.",

        ["level.locked"] = "Win the previous level to open this one.",
        ["ads.unavailable"] = "No ad is available right now. Try again in a moment.",
        ["ads.skipped"] = "Watch the ad to the end to get its reward.",
        ["ads.skipped.restart"] = "Watch the ad to the end to restart.",
        ["ads.skipped.unlock"] = "Watch the ad to the end to open this level.",
        ["pause.title"] = "Paused",
        ["pause.hint"] = "The game waits until you come back.",
        ["pause.resume"] = "Resume",
        ["policy.title"] = "Privacy policy",
        ["policy.no_browser"] = "No browser could be opened. The policy is online at {0}",
        ["policy.close"] = "Close",
    };
}
