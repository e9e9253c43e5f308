using System.Numerics;
using Plinth.Core;
using Plinth.Rendering;
using Plinth.UI;
using Turnwise.Campaign;
using Turnwise.Levels.Framework;
using Turnwise.Look;
using Turnwise.Record;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.Mirror;

/// <summary>
/// The "Same or mirrored?" level: the pair's box over the upper part of the screen, the answer
/// buttons under it, and between pairs a tick or a cross where the pair was.
/// </summary>
public static class MirrorScene
{
    public const string Name = "same_or_mirrored";

    /// <summary>The pair's box, from under the clock to above the buttons, in canvas units from the canvas centre.</summary>
    public static readonly Vector2 PairCentre = new(0f, 140f);
    public static readonly Vector2 PairBox = new(1000f, 1060f);

    public static readonly Vector2 SameButtonCentre = new(-260f, -560f);
    public static readonly Vector2 MirroredButtonCentre = new(260f, -560f);
    public const float ButtonWidth = 460f;
    private const float MarkSize = 220f;
    private const float MarkWidth = 26f;

    public static Action<Scene> Builder(CampaignLevel campaignLevel) => scene => Build(scene, campaignLevel);

    private static void Build(Scene scene, CampaignLevel campaignLevel)
    {
        var screen = LevelScreen.Create(scene);
        var levelObject = scene.CreateObject("Level");
        var level = levelObject.AddComponent<SameOrMirrored>();
        var gameUI = levelObject.AddComponent<SameOrMirroredGameUI>();

        var pair = screen.Canvas.Child("Pair").Size(PairBox.X, PairBox.Y).At(PairCentre.X, PairCentre.Y);
        level.m_FirstFigure = pair.Child("FirstFigure").Size(0f, 0f).With<FigureGraphic>(_ => { }).Get<FigureGraphic>();
        level.m_SecondFigure = pair.Child("SecondFigure").Size(0f, 0f).With<FigureGraphic>(_ => { }).Get<FigureGraphic>();
        level.m_Marks.Tick = Tick(pair).GameObject;
        level.m_Marks.Cross = Cross(pair).GameObject;
        level.m_PairBox = PairBox;
        level.m_Settings = campaignLevel.SettingsOf<MirrorSettings>();
        CampaignScene.Chain(level, campaignLevel);

        screen.AddPanels(gameUI, PlayKind.Mirror, screen.CreateTimeLabel(), CampaignScene.TierLine(campaignLevel));
        // A look at one figure, then the other: the comparison each pair asks for.
        screen.AddDemonstration(DemoPaths.Taps(PairCentre - LevelScreen.PlayCentre + new Vector2(-250f, 0f), PairCentre - LevelScreen.PlayCentre + new Vector2(250f, 0f)));
        var answers = screen.GamingPanel!.Child("Answers").Stretch();
        level.m_Answers = answers.GameObject;
        ThemedButton.Add(answers, "SameButton", Texts.Get("level.mirror.same"), Theme.Accent, level.OnBtnSameClick, ButtonWidth)
            .At(SameButtonCentre.X, SameButtonCentre.Y).Get<Button>().FocusFirst = true;
        ThemedButton.Add(answers, "MirroredButton", Texts.Get("level.mirror.mirrored"), Theme.Accent, level.OnBtnMirroredClick, ButtonWidth)
            .At(MirroredButtonCentre.X, MirroredButtonCentre.Y);
        level.m_ProgressText = screen.AddProgressCount();
        // Where the time row stands on other levels: this level's result is what it measured.
        var result = gameUI.m_ResoultUI!;
        var figures = LevelScreen.ResultDetailCentre - LevelScreen.PanelCentre;
        gameUI.m_ResultFigures = UiNode.Of(result.GameObject).Child("ResultFigures").Size(900f, 104f).At(figures.X, figures.Y)
            .Label("", Theme.SmallSize, Theme.Text).Get<Label>();
    }

    /// <summary>The tick of a right answer, hidden until one.</summary>
    public static UiNode Tick(UiNode pair) => Mark(pair, "Tick", Theme.Success, [new(-0.4f, 0.02f), new(-0.1f, -0.3f), new(0.45f, 0.35f)]);

    /// <summary>The cross of a wrong answer, hidden until one.</summary>
    public static UiNode Cross(UiNode pair)
    {
        var cross = Mark(pair, "Cross", Theme.Danger, [new(-0.35f, -0.35f), new(0.35f, 0.35f)]);
        Stroke(cross, "Back", Theme.Danger, [new(-0.35f, 0.35f), new(0.35f, -0.35f)]);
        return cross;
    }

    /// <summary>A tick or a cross, drawn as strokes in a square the size of the mark, hidden until an answer.</summary>
    private static UiNode Mark(UiNode pair, string name, Color color, Vector2[] points)
    {
        var mark = pair.Child(name).Size(MarkSize, MarkSize);
        Stroke(mark, "Stroke", color, points);
        mark.Active(false);
        return mark;
    }

    private static void Stroke(UiNode mark, string name, Color color, Vector2[] points) =>
        mark.Child(name).Size(0f, 0f).With<LineRenderer>(line =>
        {
            line.Color = color;
            line.Width = MarkWidth;
            line.Points = points.Select(p => p * MarkSize).ToArray();
        });
}
