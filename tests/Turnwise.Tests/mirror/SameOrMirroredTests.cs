using Plinth.Core;
using Plinth.UI;
using Turnwise.Kinds.Mirror;
using Turnwise.Record;
using Turnwise.Shell;
using Turnwise.Tests.record;
using Turnwise.Text;

namespace Turnwise.Tests.mirror;

public sealed class SameOrMirroredTests
{
    [Theory]
    [InlineData("same_or_mirrored", TurnPlane.Picture, 20)]
    [InlineData("same_or_mirrored_2", TurnPlane.Depth, 24)]
    [InlineData("same_or_mirrored_3", TurnPlane.Depth, 24)]
    public void Each_tier_turns_its_pairs_its_own_way_in_a_block_of_its_size(string scene, TurnPlane plane, int pairs)
    {
        var driver = MirrorLevelDriver.Open(scene);
        // Designed as the level opens: the press that starts it shows the first pair at once.
        var designed = driver.Level.Trials;
        driver.Start();

        Assert.Same(designed, driver.Level.Trials);
        Assert.Equal(pairs, driver.Level.Trials.Count);
        Assert.All(driver.Level.Trials, trial => Assert.Equal(plane, trial.Plane));
        Assert.Equal(Texts.Format("level.mirror.progress", 1, pairs), driver.Screen.Get<Label>("Progress").Text);
    }

    [Theory]
    [InlineData(0, Key.S, Key.M)]
    [InlineData(29, Key.Left, Key.Right)]
    [InlineData(119, Key.S, Key.Right)]
    public void The_answer_time_runs_on_the_frame_clock_from_the_frame_the_pair_appears(int framesBefore, Key sameKey, Key mirroredKey)
    {
        var driver = MirrorLevelDriver.Open("same_or_mirrored");
        driver.Start();

        var first = driver.Answer(framesBefore, trial => trial.Mirrored, sameKey, mirroredKey);
        driver.Host.RunSeconds(1f);
        var second = driver.Answer(framesBefore, trial => !trial.Mirrored, sameKey, mirroredKey);

        var frame = driver.Host.FrameTime;
        Assert.Equal((framesBefore + 1) * frame, driver.Level.Answers[0].Seconds, 4);
        Assert.Equal((framesBefore + 1) * frame, driver.Level.Answers[1].Seconds, 4);
        Assert.True(driver.Level.Answers[0].Correct);
        Assert.False(driver.Level.Answers[1].Correct);
        Assert.Equal((first.Angle, first.Mirrored), (driver.Level.Answers[0].Angle, driver.Level.Answers[0].Mirrored));
        Assert.Equal(second.Mirrored, !driver.Level.Answers[1].AnsweredMirrored);
    }

    [Fact]
    public void An_answer_shows_a_tick_or_a_cross_then_a_fixed_pause_then_the_next_pair()
    {
        var driver = MirrorLevelDriver.Open("same_or_mirrored");
        var screen = driver.Screen;
        driver.Start();
        Assert.True(screen.IsShown("FirstFigure") && screen.IsShown("SecondFigure"));

        driver.Answer(10, trial => trial.Mirrored);
        Assert.True(screen.IsShown("Tick"));
        Assert.False(screen.IsShown("Cross") || screen.IsShown("FirstFigure") || screen.IsShown("SecondFigure"));
        // Pressing on between pairs answers nothing, by key or by button.
        driver.Host.PressKey(Key.S);
        screen.Click("MirroredButton");
        driver.Host.RunSeconds(SameOrMirrored.MarkSeconds - 0.1f);
        Assert.True(screen.IsShown("Tick"));
        driver.Host.RunSeconds(0.1f);
        Assert.False(screen.IsShown("Tick") || screen.IsShown("FirstFigure"));
        driver.Host.RunSeconds(SameOrMirrored.PauseSeconds - 0.1f);
        Assert.False(screen.IsShown("FirstFigure"));
        driver.Host.RunSeconds(0.1f);
        Assert.True(screen.IsShown("FirstFigure") && screen.IsShown("SecondFigure"));
        Assert.Single(driver.Level.Answers);
        Assert.Equal(Texts.Format("level.mirror.progress", 2, 20), screen.Get<Label>("Progress").Text);

        driver.Answer(0, trial => !trial.Mirrored);
        Assert.True(screen.IsShown("Cross"));
        Assert.False(screen.IsShown("Tick"));
    }

    [Fact]
    public void In_a_block_M_answers_mirrored_and_never_mutes_but_mutes_again_once_the_block_is_over()
    {
        var driver = MirrorLevelDriver.Open("same_or_mirrored");
        driver.Start();

        driver.Answer(3, _ => true);
        Assert.False(driver.Host.Engine.Sound.Muted);
        // A press too early for the next pair answers nothing and mutes nothing either.
        driver.Host.PressKey(Key.M);
        driver.Host.RunFrame();

        Assert.Single(driver.Level.Answers);
        Assert.True(driver.Level.Answers[0].AnsweredMirrored);
        Assert.False(driver.Host.Engine.Sound.Muted);
        driver.Host.PressKey(Key.Escape);
        driver.Host.RunFrame();
        driver.Host.PressKey(Key.M);
        driver.Host.RunFrame();
        Assert.True(driver.Host.Engine.Sound.Muted);
    }

    [Fact]
    public void The_buttons_answer_too()
    {
        var driver = MirrorLevelDriver.Open("same_or_mirrored");
        driver.Start();

        var shown = driver.Level.ShownTrial!;
        driver.Screen.Click(shown.Mirrored ? "MirroredButton" : "SameButton");
        Assert.True(driver.Level.Answers[0].Correct);
        driver.Host.RunSeconds(1.1f);
        shown = driver.Level.ShownTrial!;
        driver.Screen.Click(shown.Mirrored ? "SameButton" : "MirroredButton");
        Assert.False(driver.Level.Answers[1].Correct);
    }

    [Theory]
    [InlineData("same_or_mirrored", 4, true)]
    [InlineData("same_or_mirrored", 5, false)]
    [InlineData("same_or_mirrored_2", 3, true)]
    [InlineData("same_or_mirrored_2", 4, false)]
    [InlineData("same_or_mirrored_3", 2, true)]
    [InlineData("same_or_mirrored_3", 3, false)]
    public void A_block_is_won_at_the_tiers_share_of_right_answers_and_the_result_gives_rate_and_accuracy(string scene, int wrong, bool won)
    {
        using var record = new RecordScope(GameTestHost.Load(scene));
        var driver = new MirrorLevelDriver(record.Host);
        driver.Start();

        driver.AnswerAll(i => i < wrong);

        var settings = driver.Level.m_Settings;
        Assert.Equal(Texts.Get(won ? "level.result.success" : "level.result.fail"), driver.Screen.Get<Label>("ResultPanel/Title").Text);
        var score = new MirrorScore(record.OnlyPlay.Trials);
        Assert.Equal(settings.TrialCount, score.Trials);
        Assert.Equal(settings.TrialCount - wrong, score.CorrectCount);
        Assert.Equal(won ? PlayResult.Win : PlayResult.Fail, record.OnlyPlay.Result);
        Assert.False(driver.Screen.IsShown("SameButton") || driver.Screen.IsShown("MirroredButton"));
        var cause = driver.Screen.Get<Label>("ResultPanel/Cause").Text;
        Assert.Contains($"{settings.TrialCount - wrong}", cause, StringComparison.Ordinal);
        Assert.Contains($"{settings.WinPercent}", cause, StringComparison.Ordinal);
        Assert.Equal(MirrorTexts.Result(score), driver.Screen.Get<Label>("ResultFigures").Text);
    }

    [Fact]
    public void A_steady_answerer_is_measured_at_their_rate_through_the_screen()
    {
        var driver = MirrorLevelDriver.Open("same_or_mirrored");
        var frame = driver.Host.FrameTime;
        driver.Start();

        // 1 s to look, then 60 degrees a second, in whole frames; the answer comes the frame after the wait.
        while (!driver.Screen.IsShown("ResultPanel"))
        {
            driver.Answer((int)MathF.Round((1f + driver.Level.ShownTrial?.Angle / 60f ?? 1f) / frame) - 1, trial => trial.Mirrored);
            driver.Host.RunSeconds(SameOrMirrored.MarkSeconds + SameOrMirrored.PauseSeconds);
        }

        var score = driver.Level.Score;
        Assert.Equal(1.0, score.Accuracy);
        Assert.Equal(60.0, score.RateDegreesPerSecond!.Value, 0.5);
        Assert.Equal(1.0, score.InterceptSeconds!.Value, 0.02);
    }

    [Fact]
    public void The_key_help_names_the_answer_keys_and_no_knob()
    {
        var bindings = KeyBindings.ForLevel(Kinds.LevelKinds.Of(PlayKind.Mirror));
        Assert.Contains(MirrorKind.AnswerKeys, bindings);
        Assert.DoesNotContain(KeyBindings.Knob, bindings);
        Assert.Contains(KeyBindings.Knob, KeyBindings.ForLevel(Kinds.LevelKinds.Of(PlayKind.CubeRotation)));
    }

    [Fact]
    public void Escape_wins_at_once_and_records_the_pairs_answered()
    {
        using var record = new RecordScope(GameTestHost.Load("same_or_mirrored"));
        var driver = new MirrorLevelDriver(record.Host);
        driver.Start();
        driver.Answer(5, trial => trial.Mirrored);

        driver.Host.PressKey(Key.Escape);
        driver.Host.RunFrame();

        Assert.True(driver.Screen.IsShown("ResultPanel"));
        Assert.False(driver.Screen.IsShown("FirstFigure"));
        Assert.True(record.OnlyPlay.BackKey);
        Assert.Single(record.OnlyPlay.Trials);
    }
}
