/*
 * Checks that GetComponentInParent starts at the object itself, climbs through its parents and
 * returns the nearest match, or null when there is none. Each test hangs a short chain of UI
 * objects with scroll views into a scene and asks from one or more levels of it.
 */
using Plinth.Core;
using Plinth.UI;

namespace Plinth.Tests.Core;

public class ComponentInParentTests
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    /// <summary>
    /// The empty build only supplies a scene; each test adds its own objects afterwards.
    /// </summary>
    public ComponentInParentTests() => _scene = _host.Build(_ => { });

    [Fact]
    public void The_nearest_match_wins_and_the_object_itself_comes_first()
    {
        var top = _scene.CreateUIObject("top");
        var topScroll = top.AddComponent<ScrollView>();
        var middle = _scene.CreateUIObject("middle", top.Transform);
        var middleScroll = middle.AddComponent<ScrollView>();
        var leaf = _scene.CreateUIObject("leaf", middle.Transform);

        Assert.Same(middleScroll, leaf.GetComponentInParent<ScrollView>());
        Assert.Same(middleScroll, middle.GetComponentInParent<ScrollView>());
        Assert.Same(topScroll, top.GetComponentInParent<ScrollView>());
    }

    [Fact]
    public void Nothing_above_gives_null()
    {
        var top = _scene.CreateUIObject("top");
        var leaf = _scene.CreateUIObject("leaf", top.Transform);
        leaf.AddComponent<ScrollView>();

        // The only scroll view sits below top, so finding it would mean that the search also went
        // down.
        Assert.Null(top.GetComponentInParent<ScrollView>());
    }

    [Fact]
    public void A_switched_off_match_is_passed_over_only_when_asked()
    {
        var top = _scene.CreateUIObject("top");
        var topScroll = top.AddComponent<ScrollView>();
        var middle = _scene.CreateUIObject("middle", top.Transform);
        var middleScroll = middle.AddComponent<ScrollView>();
        middleScroll.Enabled = false;
        var leaf = _scene.CreateUIObject("leaf", middle.Transform);

        Assert.Same(middleScroll, leaf.GetComponentInParent<ScrollView>());
        // The disabled view in the middle is skipped and the climb goes on to top, instead of
        // ending there with null.
        Assert.Same(topScroll, leaf.GetComponentInParent<ScrollView>(enabledOnly: true));
    }
}
