using Plinth.Ads;
using Plinth.Audio;
using Plinth.Gui;
using Plinth.Physics2D;
using Plinth.Rendering;
using Plinth.Spatial;
using Plinth.Tweening;
using Plinth.UI.Events;
using Plinth.UI.Focus;

namespace Plinth.Core;

/// <summary>
/// One running engine: it owns the loaded scenes, the clock, random numbers, input, the log and the
/// other services, and runs the frame. The desktop executable makes one; every test makes its own.
/// </summary>
public sealed class Engine
{
    private readonly TemplateCopier _copier = new();
    private readonly FrameDrawer _drawer;

    public Engine(IRandomSource? random = null)
        : this(new EngineOptions { Random = random })
    {
    }

    public Engine(EngineOptions options)
    {
        Log = options.Log ?? new Log();
        Random = options.Random ?? new SeededRandom();
        Physics = new PhysicsSimulation(Log);
        var dataDirectory = options.DataDirectory ?? TemporaryDataDirectory.Reserve();
        var urlOpener = options.ProcessStarter is null ? null : new UrlOpener(Log, options.ProcessStarter, UrlOpener.CurrentPlatform());
        Application = new ApplicationServices(dataDirectory, options.Version, Log, urlOpener);
        Preferences = new PreferenceStore(dataDirectory, Log, options.ErrorStream);
        Objects = new ObjectRegistry(this, [typeof(Camera), typeof(UI.Canvas), typeof(IWorldDrawable)]);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Gui = new ImmediateGui(this);
        Ads = new AdService(this);
        Events = new EventSystem(this);
        Sound = new SoundService(Input, Log);
        Focus = new FocusNavigator(this);
        _drawer = new FrameDrawer(this);
    }

    public Log Log { get; }

    public IRandomSource Random { get; }

    public FrameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public ApplicationServices Application { get; }

    /// <summary>The persistent integers under string keys.</summary>
    public PreferenceStore Preferences { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>2D physics, stepped at a fixed rate at the start of each frame.</summary>
    public PhysicsSimulation Physics { get; }

    /// <summary>The immediate-mode GUI for components' GUI hooks.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>The ad service: initialise, load and show ads, and the banner.</summary>
    public AdService Ads { get; }

    public EventSystem Events { get; }

    /// <summary>Sound effects by name; silent until the backend gives it a sink that plays.</summary>
    public SoundService Sound { get; }

    /// <summary>Keyboard focus over the buttons, sliders and pieces on screen, and its ring.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Every label is drawn this much larger; a label that would then overflow its box is drawn as large as fits, never below its own size.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>What the last frame showed.</summary>
    public DrawList DrawList { get; } = new();

    internal ObjectRegistry Objects { get; }

    /// <summary>The first active main camera of the loaded scenes.</summary>
    public Camera? MainCamera
    {
        get
        {
            // Asked several times a frame: a walk over the cameras, no list made.
            foreach (var component in Objects.MaybeOfKind<Camera>())
                if (component is Camera { IsMain: true, Enabled: true, IsDestroyed: false } camera && camera.GameObject.ActiveInHierarchy)
                    return camera;
            return null;
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> (subclasses count) on an active object of the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class => Objects.FindFirst<T>();

    public List<T> FindAll<T>() where T : class => Objects.FindAll<T>();

    /// <summary>Copies a template object with all its components under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        _copier.Copy(template, parent, parent?.GameObject.Scene ?? Scenes.Current);

    /// <summary>Copies the object of a template component and returns the copy's matching component.</summary>
    public T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var original = template.GameObject;
        var copy = Instantiate(original, parent);
        var index = original.Components.ToList().IndexOf(template);
        return (T)copy.Components[index];
    }

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public void Destroy(SceneObject? target)
    {
        if (SceneObject.Exists(target))
            Objects.DestroyAtEndOfFrame(target!);
    }

    /// <summary>Destroys an object or component now.</summary>
    public void DestroyImmediate(SceneObject? target)
    {
        if (SceneObject.Exists(target))
            Objects.DestroyNow(target!);
    }

    /// <summary>
    /// Delivers a message from outside the game to the active object of that name; a message nobody
    /// takes is logged as a warning.
    /// </summary>
    public void SendMessage(string objectName, string methodName, string message)
    {
        var receivers = Objects.FindAll<IMessageReceiver>().Where(r => ((Component)r).GameObject.Name == objectName);
        if (!receivers.Any(r => r.Receive(methodName, message)))
            Log.Warning($"No object '{objectName}' takes the message {methodName}.");
    }

    /// <summary>Runs one frame with the given frame time and input.</summary>
    public void RunFrame(float deltaSeconds, InputSnapshot input)
    {
        Clock.Advance(deltaSeconds);
        Input.BeginFrame(input, Clock.DeltaTime);
        Physics.Advance(Clock.DeltaTime);
        Scenes.AdvanceLoads();
        _drawer.FitCanvases();
        Events.Process();
        Focus.Process();
        Objects.RunStartHooks();
        Objects.RunFrameHooks();
        Routines.ResumeFrameWaits();
        Tweens.Advance();
        Objects.RunAfterFrameHooks();
        DrawList.Clear();
        _drawer.Draw(DrawList);
        Gui.BeginFrame();
        Objects.RunGuiHooks();
        Routines.ResumeEndOfFrameWaits();
        Sound.PlayRequested();
        Objects.FlushEndOfFrameDestruction();
    }
}
