using System.Numerics;
using Plinth.UI;
using Turnwise.Look;
using Turnwise.Practice;
using Turnwise.Text;
using Turnwise.Ui;

namespace Turnwise.Kinds.Mirror;

/// <summary>"Same or mirrored?" practice in the practice screen's item box: the pair above, the answer buttons under it.</summary>
public static class MirrorPracticeScene
{
    public static readonly Vector2 PairCentre = new(0f, 130f);
    public static readonly Vector2 PairBox = new(1000f, 1000f);

    // Item box units from its centre.
    public static readonly Vector2 SameButtonCentre = new(-260f, -530f);
    public static readonly Vector2 MirroredButtonCentre = new(260f, -530f);

    public static PracticeItems Build(UiNode area)
    {
        var items = area.GameObject.AddComponent<MirrorPracticeItems>();
        var pair = area.Child("Pair").Size(PairBox.X, PairBox.Y).At(PairCentre.X, PairCentre.Y);
        items.m_FirstFigure = pair.Child("FirstFigure").Size(0f, 0f).With<FigureGraphic>(_ => { }).Get<FigureGraphic>();
        items.m_SecondFigure = pair.Child("SecondFigure").Size(0f, 0f).With<FigureGraphic>(_ => { }).Get<FigureGraphic>();
        items.m_Marks.Tick = MirrorScene.Tick(pair).GameObject;
        items.m_Marks.Cross = MirrorScene.Cross(pair).GameObject;
        items.m_PairBox = PairBox;
        var answers = area.Child("Answers").Stretch();
        items.m_Answers = answers.GameObject;
        ThemedButton.Add(answers, "SameButton", Texts.Get("level.mirror.same"), Theme.Accent, items.OnBtnSameClick, MirrorScene.ButtonWidth)
            .At(SameButtonCentre.X, SameButtonCentre.Y).Get<Button>().FocusFirst = true;
        ThemedButton.Add(answers, "MirroredButton", Texts.Get("level.mirror.mirrored"), Theme.Accent, items.OnBtnMirroredClick, MirrorScene.ButtonWidth)
            .At(MirroredButtonCentre.X, MirroredButtonCentre.Y);
        return items;
    }
}
