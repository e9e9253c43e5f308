using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;

namespace Plinth.Ads;

/// <summary>
/// Builds what the stand-in ads look like: a full-screen overlay over everything the game draws, and
/// the banner strip. Both live among the objects that survive scene changes.
/// </summary>
internal static class AdOverlayLayout
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int FullScreenSortOrder = 30000;
    public const int BannerSortOrder = FullScreenSortOrder - 1;

    /// <summary>A phone banner's 320 x 50 at three times the size, fitting the game's reserved strip.</summary>
    public static readonly Vector2 BannerSize = new(960f, 150f);

    /// <summary>The full-screen ad's close button, near the canvas's top-right corner, in canvas units from its centre.</summary>
    public static readonly Vector2 CloseButtonCentre = new(370f, 860f);

    private static readonly Color Shade = new(0f, 0f, 0f, 0.92f);
    private static readonly Color Card = new(0.93f, 0.93f, 0.95f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color CloseColor = new(0.2f, 0.2f, 0.24f);
    private static readonly Color BannerColor = new(0.96f, 0.84f, 0.3f);

    public static FullScreenAd FullScreen(Engine engine, string placementId, AdPlacementKind kind)
    {
        var canvas = UiNode.Canvas(engine.Scenes.Persistent, "Ad " + placementId, sortOrder: FullScreenSortOrder);
        var ad = canvas.GameObject.AddComponent<FullScreenAd>();
        canvas.Child("Shade").Stretch().Image(Shade);

        var card = canvas.Child("Card").Size(900f, 1300f).Image(Card, SpriteId.RoundedRectangle).Button(ad.Tap);
        var title = kind == AdPlacementKind.Rewarded ? "Rewarded ad" : "Advertisement";
        card.Child("Title").Size(800f, 120f).At(0f, 450f).Label(title, 72f, Ink);
        card.Child("Body").Size(800f, 300f).At(0f, 100f).Label("A stand-in for a real ad.\nNothing is downloaded.", 44f, Ink);
        ad.Countdown = card.Child("Countdown").Size(800f, 120f).At(0f, -250f).Label("", 56f, Ink).Get<Label>();

        var close = canvas.Child("Close").Size(260f, 120f).At(CloseButtonCentre.X, CloseButtonCentre.Y)
            .Image(CloseColor, SpriteId.RoundedRectangle).Button(ad.Close);
        close.Child("Caption").Stretch().Label("Close", 44f, Color.White);
        return ad;
    }

    /// <summary>The banner strip, on a canvas of its own.</summary>
    public static UiNode Banner(Engine engine, Action clicked)
    {
        var canvas = UiNode.Canvas(engine.Scenes.Persistent, "Banner ad", sortOrder: BannerSortOrder);
        var strip = canvas.Child("Strip").Size(BannerSize.X, BannerSize.Y).Image(BannerColor).Button(clicked);
        strip.Child("Caption").Stretch().Label("Ad: a stand-in banner", 44f, Ink);
        return strip;
    }

    /// <summary>Moves the strip to its place at the canvas's edge or centre.</summary>
    public static void Place(UiNode strip, BannerPosition position)
    {
        var anchor = AnchorOf(position);
        strip.Anchor(anchor.X, anchor.Y).Pivot(anchor.X, anchor.Y).At(0f, 0f);
    }

    private static Vector2 AnchorOf(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => new Vector2(0f, 1f),
        BannerPosition.TopCenter => new Vector2(0.5f, 1f),
        BannerPosition.TopRight => new Vector2(1f, 1f),
        BannerPosition.BottomLeft => new Vector2(0f, 0f),
        BannerPosition.BottomRight => new Vector2(1f, 0f),
        BannerPosition.Center => new Vector2(0.5f, 0.5f),
        _ => new Vector2(0.5f, 0f),
    };
}
