using System.Globalization;
using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Turnwise;

/// <summary>
/// The home screen with the version, the play button and the privacy link, and over it the level
/// select with one item per level, in the order the levels open one another.
/// </summary>
public static class HomeScene
{
    public const string Name = "home";

    /// <summary>The levels' scene names and the text keys of their titles, first to last.</summary>
    public static readonly IReadOnlyList<(string SceneName, string TitleKey)> Levels =
    [
        (LevelItem.FirstLevel, "level.one_point.title"),
        ("two_point_rotation", "level.two_point.title"),
        ("triangle_rotation", "level.triangle.title"),
        ("cube_install", "level.cube_install.title"),
        ("cube_rotation", "level.cube_rotation.title"),
    ];

    // Canvas units from the canvas centre.
    public static readonly Vector2 PlayButtonCentre = new(0f, 0f);
    public static readonly Vector2 SettingsButtonCentre = new(0f, -540f);

    // Canvas units from a level item's centre.
    public static readonly Vector2 LockIconCentre = new(360f, -20f);
    public static readonly Vector2 AdIconCentre = new(360f, 0f);
    public static readonly Vector2 PassIconCentre = new(360f, 0f);

    private const float ItemHeight = 190f;
    private const float ItemStep = 230f;
    private const float FirstItemY = 470f;
    private const float BottomRowY = -960f + Theme.BannerHeight + Theme.Margin + Theme.ButtonHeight / 2f;

    public static void Build(Scene scene)
    {
        var canvas = UiNode.Canvas(scene, "Canvas");
        canvas.Child("Background").Stretch().Image(Theme.Background).Get<Image>().RaycastTarget = false;
        var home = canvas.GameObject.AddComponent<HomeView>();

        var start = canvas.Child("StartView").Stretch();
        start.Child("Title").Size(960f, 160f).At(0f, 520f).Label(Texts.Get("app.title"), Theme.TitleSize * 1.5f, Theme.Text);
        start.Child("Subtitle").Size(960f, 90f).At(0f, 380f).Label(Texts.Get("home.subtitle"), Theme.BodySize, Theme.TextDim);
        ThemedButton.Add(start, "PlayButton", Texts.Get("home.play"), Theme.Accent, home.OnBtnLevelClick).At(PlayButtonCentre.X, PlayButtonCentre.Y);
        ThemedButton.Add(start, "PrivacyButton", Texts.Get("home.privacy"), Theme.AccentDark, home.OnBtnSettingClick).At(0f, -200f);
        ThemedButton.Add(start, "SettingsButton", Texts.Get("home.settings"), Theme.AccentDark, SettingsScene.Open).At(SettingsButtonCentre.X, SettingsButtonCentre.Y);
        ThemedButton.Add(start, "StatisticsButton", Texts.Get("home.statistics"), Theme.AccentDark, home.OnBtnStatisticsClick).At(0f, -370f);
        var version = start.Child("Version").Size(600f, 70f).At(0f, BottomRowY).Label("", Theme.SmallSize, Theme.TextDim).Get<Label>();

        var levels = canvas.Child("LevelView").Stretch().Image(Theme.Background);
        var levelView = levels.GameObject.AddComponent<LevelView>();
        levels.Child("Heading").Size(960f, 120f).At(0f, 740f).Label(Texts.Get("levels.heading"), Theme.HeadingSize, Theme.Text);
        for (var i = 0; i < Levels.Count; i++)
            levelView.m_LevelItems.Add(BuildItem(levels, i, Levels[i].SceneName, Texts.Get(Levels[i].TitleKey)));
        ThemedButton.Add(levels, "BackButton", Texts.Get("levels.back"), Theme.AccentDark, levelView.OnBtnCloseClick).At(0f, BottomRowY);

        ScreenKeys.AddTo(canvas.GameObject, KeyBindings.HomeScreen, levelView.OnBtnCloseClick);

        home.m_TextVersion = version;
        home.m_StartView = start.Rect;
        home.m_LevelView = levelView;
    }

    /// <summary>The centre of the item of level <paramref name="index"/> (0 for the first), in canvas units from the canvas centre.</summary>
    public static Vector2 ItemCentre(int index) => new(0f, FirstItemY - index * ItemStep);

    private static LevelItem BuildItem(UiNode parent, int index, string sceneName, string title)
    {
        var centre = ItemCentre(index);
        var node = parent.Child(sceneName).Size(900f, ItemHeight).At(centre.X, centre.Y)
            .Image(LevelItem.ClosedTint, Theme.ButtonSprite);
        var item = node.GameObject.AddComponent<LevelItem>();
        ThemedButton.WithPressSound(node.Button(item.OnBtnLevelClick));
        node.Child("Number").Size(120f, ItemHeight).At(-370f, 0f).Label((index + 1).ToString(CultureInfo.InvariantCulture), Theme.HeadingSize, Theme.Text);
        node.Child("Title").Size(560f, ItemHeight).At(-20f, 0f).Label(title, Theme.BodySize, Theme.Text, TextAlignment.Left);
        LevelBestLabel.Add(node, sceneName, -20f, -58f, 560f);

        item.m_SceneName = sceneName;
        item.m_Button = node.Get<Button>();
        item.m_ImageLock = BuildLockIcon(node);
        item.m_ImageAd = BuildAdIcon(node);
        item.m_ImagePass = BuildPassIcon(node);
        return item;
    }

    // A padlock: the body, with a ring above it for the shackle, in one colour.
    private static Image BuildLockIcon(UiNode item)
    {
        var body = item.Child("LockIcon").Size(80f, 62f).At(LockIconCentre.X, LockIconCentre.Y).Image(Theme.TextDim, SpriteId.RoundedRectangle);
        body.Child("Shackle").Size(56f, 70f).At(0f, 40f).Image(Theme.TextDim, SpriteId.Ring).Get<Image>().RaycastTarget = false;
        var image = body.Get<Image>();
        image.RaycastTarget = false;
        // A padlock's body is boxy, not a pill.
        image.CornerSize = 12f;
        return image;
    }

    // A tick in a green disc: the level was won and can be played again.
    private static Image BuildPassIcon(UiNode item)
    {
        var icon = item.Child("PassIcon").Size(90f, 90f).At(PassIconCentre.X, PassIconCentre.Y).Image(Theme.Success, SpriteId.Disc);
        icon.Child("Tick").Stretch().Label("\u2714", Theme.BodySize, Theme.Background);
        var image = icon.Get<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private static Image BuildAdIcon(UiNode item)
    {
        var icon = item.Child("AdIcon").Size(100f, 100f).At(AdIconCentre.X, AdIconCentre.Y).Image(Theme.Highlight, SpriteId.Disc);
        icon.Child("Caption").Stretch().Label(Texts.Get("levels.ad"), Theme.SmallSize, Theme.Background);
        var image = icon.Get<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
