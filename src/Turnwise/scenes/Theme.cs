using Plinth.Rendering;

namespace Turnwise;

/// <summary>The one look of every screen: colours, font sizes, corner shapes and spacing, in canvas units.</summary>
public static class Theme
{
    public static readonly Color Background = new(0.09f, 0.11f, 0.16f);
    public static readonly Color Panel = new(0.15f, 0.18f, 0.26f);
    public static readonly Color PanelShade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Accent = new(0.25f, 0.62f, 0.98f);
    public static readonly Color AccentDark = new(0.16f, 0.36f, 0.62f);
    public static readonly Color Highlight = new(1f, 0.78f, 0.25f);
    public static readonly Color Danger = new(0.9f, 0.32f, 0.3f);
    public static readonly Color Success = new(0.35f, 0.8f, 0.45f);
    public static readonly Color Text = new(0.95f, 0.96f, 0.98f);
    public static readonly Color TextDim = new(0.66f, 0.7f, 0.78f);
    public static readonly Color Track = new(0.24f, 0.28f, 0.38f);
    public static readonly Color Knob = new(0.2f, 0.24f, 0.34f);

    public const float TitleSize = 84f;
    public const float HeadingSize = 60f;
    public const float BodySize = 42f;
    public const float SmallSize = 32f;

    public const float Margin = 60f;
    public const float Spacing = 30f;
    public const float ButtonWidth = 420f;
    public const float ButtonHeight = 130f;

    /// <summary>The bottom strip kept free for the banner ad.</summary>
    public const float BannerHeight = 160f;

    public const SpriteId ButtonSprite = SpriteId.RoundedRectangle;
}
