using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;

/// <summary>
/// A scene singleton that remembers whether it has woken, started and been destroyed. A second object of the same
/// type loses its component when it wakes; once the singleton is destroyed, <see cref="Instance"/> gives none and
/// never makes a new one. Subclasses do their set-up in <see cref="SingletonAwakened"/> and the like.
/// </summary>
public abstract class FlaggedSingleton<T> : Component
    where T : FlaggedSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>Switches the trace lines of this object on.</summary>
    public bool PrintTrace;

    public static bool IsAwakened { get; private set; }

    public static bool IsStarted { get; private set; }

    public static new bool IsDestroyed { get; private set; }

    /// <summary>The singleton: the live instance, else the first one in the loaded scenes, else a new one; none once destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance is not null && !((Component)_instance).IsDestroyed)
            {
                return _instance;
            }
            if (IsDestroyed)
            {
                return null;
            }
            var world = ActiveWorld.Current;
            _instance = world.FindObjectOfType<T>() ?? world.CreateObject("__" + typeof(T).Name + " (Singleton)").AddComponent<T>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        var c = GetComponent<T>();
        if (_instance is null)
        {
            _instance = c;
            Owner.DontDestroyOnLoad();
        }
        else if (!ReferenceEquals(c, _instance))
        {
            PrintLog("singleton {0} is repeated on {1}", typeof(T).Name, Owner.Name);
            NotifyInstanceRepeated();
            return;
        }
        if (!IsAwakened)
        {
            PrintLog("singleton {0} awakened on {1}", typeof(T).Name, Owner.Name);
            SingletonAwakened();
            IsAwakened = true;
        }
    }

    protected override void Start()
    {
        if (!IsStarted)
        {
            PrintLog("singleton {0} started", typeof(T).Name);
            SingletonStarted();
            IsStarted = true;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(this, _instance))
        {
            IsDestroyed = true;
            PrintLog("singleton {0} destroyed", typeof(T).Name);
            SingletonDestroyed();
        }
    }

    protected virtual void SingletonAwakened()
    {
    }

    protected virtual void SingletonStarted()
    {
    }

    protected virtual void SingletonDestroyed()
    {
    }

    /// <summary>Called on a second object of the type; the base removes its component.</summary>
    protected virtual void NotifyInstanceRepeated() => GetComponent<T>()?.DestroyImmediate();

    public void PrintLog(string str, params object[] args) => Print(PrintTrace, str, args);

    public void PrintWarn(string str, params object[] args) => Print(PrintTrace, str, args);

    public void PrintError(string str, params object[] args) => Print(PrintTrace, str, args);

    public void Print(bool doPrint, string str, params object[] args)
    {
        if (!doPrint)
        {
            return;
        }
        var frame = World?.Clock.FrameCount ?? 0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<b>[{0}][{1}] {2} </b>", frame, GetType().Name.ToUpperInvariant(), string.Format(CultureInfo.InvariantCulture, str, args)));
    }
}
