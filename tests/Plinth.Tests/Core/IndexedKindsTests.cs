/*
 * Checks that FindAll, FindFirst and MainCamera agree about the cameras of a scene, first with
 * three active ones and then after one is destroyed and another switched off.
 */
using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.Tests.Core;

/// <summary>Kinds the engine keeps lists of (cameras among them) are found as a search over every component finds them.</summary>
public class IndexedKindsTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Cameras_are_found_in_creation_order_without_the_destroyed_and_inactive_ones()
    {
        Camera? first = null, second = null, third = null;
        _host.Build(scene =>
        {
            first = scene.CreateObject("first").AddComponent<Camera>();
            second = scene.CreateObject("second").AddComponent<Camera>();
            third = scene.CreateObject("third").AddComponent<Camera>();
        });
        Assert.Equal([first!, second!, third!], _host.Engine.FindAll<Camera>());
        // With several active cameras, the main one is the first created.
        Assert.Same(first, _host.Engine.MainCamera);

        _host.Engine.Destroy(first!.GameObject);
        // Destroy takes effect at the end of a frame, so one must run before the first camera
        // drops out. Switching off the second needs no frame.
        _host.RunFrame();
        second!.GameObject.SetActive(false);

        Assert.Equal([third!], _host.Engine.FindAll<Camera>());
        Assert.Same(third, _host.Engine.MainCamera);
        Assert.Same(third, _host.Engine.FindFirst<Camera>());
    }
}
