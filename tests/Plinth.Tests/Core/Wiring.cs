using Plinth.Core;
using Plinth.Spatial;

namespace Plinth.Tests.Core;

/// <summary>A component with every kind of reference a scene sets: single fields, lists and arrays.</summary>
internal sealed class Wiring : Component
{
    public GameObject? Target;
    public Transform? Place;
    public Wiring? Peer;
    public List<GameObject> Items = [];
    public Wiring?[] Peers = [];
    public List<int> Numbers = [];
    public int[] Weights = [];
    public string Title = "";

    /// <summary>Shared by a template and its copies, so what a created hook saw is not copied along with it.</summary>
    public CreationSightings? Sightings;

    protected override void OnCreated() => Sightings?.Note(this, Target, Numbers);
}

/// <summary>What each <see cref="Wiring"/>'s created hook saw.</summary>
internal sealed class CreationSightings
{
    private readonly Dictionary<Wiring, (GameObject? Target, List<int> Numbers)> _seen = [];

    public void Note(Wiring wiring, GameObject? target, List<int> numbers) => _seen[wiring] = (target, numbers);

    public bool WasCreated(Wiring wiring) => _seen.ContainsKey(wiring);

    public GameObject? TargetSeenBy(Wiring wiring) => _seen[wiring].Target;

    public List<int> NumbersSeenBy(Wiring wiring) => _seen[wiring].Numbers;
}
