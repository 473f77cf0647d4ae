using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin.Core.Net;

namespace Korrin.Core;

/// <summary>
/// The root of the framework, on one object of the start scene for the whole run. At start it creates the framework
/// managers under itself and calls the start-up hook. Every frame it turns the mouse (or, when the platform reports
/// touch points, the touches) into down, up, click, move and hold events for the registered handlers, then calls the
/// per-frame handlers. It also forwards the late and fixed steps, pause and focus, and hosts long routines.
/// </summary>
public partial class CoreMain : MonoSingleton<CoreMain>
{
    public const int MAX_TOUCH_COUNT = 10;

    public AssetBundleRoot assetBundleRoot = AssetBundleRoot.StreamingAssets;
    public string assetBundleFolder = "Android";
    public Canvas? canvas2D;
    public bool multiTouch = true;
    public int frameRate = 600;
    public Startup? startup;
    public bool http = true;

    /// <summary>The machine's folders and services; set by the start scene.</summary>
    public GamePlatform? platform;

    private readonly TouchInfo[] m_touchInfo = CreateTouchInfo();
    private Action<string[]?>? m_consoleCallback;

    public Action<string[]?>? consoleCallback
    {
        set => m_consoleCallback = value;
    }

    /// <summary>The folder of the asset packages: the storage folder of <see cref="assetBundleRoot"/> joined with <see cref="assetBundleFolder"/>.</summary>
    public string assetBundlePath
    {
        get
        {
            if (platform is null)
            {
                return "";
            }
            var root = assetBundleRoot == AssetBundleRoot.Persistent ? platform.dataFolder : platform.contentFolder;
            return Path.Combine(root, assetBundleFolder);
        }
    }

    /// <summary>
    /// True when a touch or click of pointer <paramref name="index"/> may count as a touch of the game: there is no UI
    /// event system, or the pointer is not over a UI element.
    /// </summary>
    public bool IsCanTouch(int index)
    {
        if (World is not { } world || UiWorld.Of(world).EventSystem is not { } events)
        {
            return true;
        }
        return !events.IsPointerOverUI(TouchesActive(world.Input) ? TouchPointerId(index) : RawInput.MousePointerId);
    }

    /// <summary>
    /// Has the runtime reclaim what the last load left behind, in the background: pictures free their pixels when
    /// they are released, so a blocking, compacting collection would only stall the frame (13–15 ms a load).
    /// </summary>
    public static void MemoryRelease() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false, compacting: false);

    /// <summary>Hands <paramref name="data"/> to the console callback, as text lines when it is an array of texts.</summary>
    public void ConsoleCommand(object? data) => m_consoleCallback?.Invoke(data as string[]);

    /// <summary>Destroys the root object with every framework manager under it and loads <paramref name="rootScene"/> alone.</summary>
    public void RestartAPP(string rootScene)
    {
        var world = World;
        Owner.DestroyImmediate();
        world?.LoadSceneAsync(rootScene);
        MemoryRelease();
    }

    protected override void Start()
    {
        Owner.DontDestroyOnLoad();
        instance = this;
        if (canvas2D is null)
        {
            Log.Error("Canvas2D must be set not a null!");
            return;
        }
        if (startup is null)
        {
            Log.Error("You must set the startup object");
            return;
        }

        World!.Input.MultiTouchEnabled = multiTouch;
        Time.TargetFrameRate = frameRate;

        AssetsManager.Instance.Owner.SetParent(Owner);
        SceneManager.Instance.Owner.SetParent(Owner);
        var sound = SoundPlayer.Instance;
        sound.Owner.SetParent(Owner);
        if (platform is not null)
        {
            // Its sources share the mixer's device, which this root updates every frame.
            sound.backend = platform.audio.Backend;
        }
        TemplateDataManager.Instance.Owner.SetParent(Owner);
        if (http)
        {
            HttpMsgClient.Instance.Owner.SetParent(Owner);
        }
        Log.Info("CoreMain initialize complate.");
        startup.OnStartup();
    }

    protected override void Update()
    {
        platform?.addressables.Update();
        platform?.audio.Update(Time.UnscaledDeltaTime);
        var input = World!.Input;
        if (TouchesActive(input))
        {
            DispatchTouches(input);
        }
        else
        {
            DispatchMouse(input);
        }
        m_processDelegate?.Invoke();
    }

    protected override void LateUpdate() => m_lateProcessDelegate?.Invoke();

    protected override void FixedUpdate() => m_fixedProcessDelegate?.Invoke();

    protected override void OnApplicationPause(bool paused) => m_appPauseDelegate?.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => m_appFocusDelegate?.Invoke(focused);

    private static TouchInfo[] CreateTouchInfo()
    {
        var slots = new TouchInfo[MAX_TOUCH_COUNT];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new TouchInfo();
        }
        return slots;
    }

    // Touch points have engine ids from 1 (0 is the mouse); fingers are numbered from 0 as on a phone.
    private static int TouchPointerId(int fingerId) => fingerId + 1;

    private static bool TouchesActive(RawInput input) => input.Pointers.Any(p => p.Id != RawInput.MousePointerId);

    private void DispatchTouches(RawInput input)
    {
        foreach (var touch in input.Pointers)
        {
            var finger = touch.Id - 1;
            if (touch.Id == RawInput.MousePointerId || finger >= MAX_TOUCH_COUNT)
            {
                continue;
            }
            var t = m_touchInfo[finger];
            var p = touch.Position;
            switch (touch.Phase)
            {
                case PointerPhase.Began:
                    if (IsCanTouch(finger))
                    {
                        t.Press(p);
                        OnMouseDown(finger, Point(p));
                    }
                    else
                    {
                        t.enabled = false;
                    }
                    break;
                case PointerPhase.Moved when t.enabled:
                    t.moved = true;
                    t.lastTouchPos = t.curTouchPos;
                    t.curTouchPos = p;
                    OnMouseMove(finger, Point(p), Point(t.curTouchPos - t.lastTouchPos));
                    break;
                case PointerPhase.Stationary when t.enabled && !t.moved:
                    t.holdTime += Time.UnscaledDeltaTime;
                    OnMouseHold(finger, Point(p), t.holdTime);
                    break;
                case PointerPhase.Ended or PointerPhase.Canceled when t.enabled:
                    Release(finger, t, p);
                    break;
            }
        }
    }

    private void DispatchMouse(RawInput input)
    {
        var t = m_touchInfo[0];
        var m = input.MousePosition;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            if (IsCanTouch(0))
            {
                t.Press(m);
                OnMouseDown(0, Point(m));
            }
            else
            {
                t.enabled = false;
            }
        }
        else if (input.GetMouseButtonUp(MouseButton.Left))
        {
            if (t.enabled)
            {
                Release(0, t, m);
            }
        }
        else if (input.GetMouseButton(MouseButton.Left) && t.enabled)
        {
            t.lastTouchPos = t.curTouchPos;
            t.curTouchPos = m;
            if (Vector2.DistanceSquared(t.curTouchPos, t.lastTouchPos) >= 9.99999944e-11f)
            {
                t.moved = true;
            }
            else if (!t.moved)
            {
                t.holdTime += Time.UnscaledDeltaTime;
                OnMouseHold(0, Point(m), t.holdTime);
            }
            OnMouseMove(0, Point(m), Point(t.curTouchPos - t.lastTouchPos));
        }
    }

    private void Release(int index, TouchInfo t, Vector2 p)
    {
        OnMouseUp(index, Point(p));
        if (!t.moved)
        {
            OnMouseClick(index, Point(p));
        }
        t.enabled = false;
    }

    private static Vector3 Point(Vector2 p) => new(p, 0f);

    /// <summary>One pointer slot: tracked from a press outside the UI until its release.</summary>
    public sealed class TouchInfo
    {
        public bool enabled;
        public Vector2 curTouchPos;
        public Vector2 lastTouchPos;
        public bool moved;
        public float holdTime;

        internal void Press(Vector2 p)
        {
            enabled = true;
            lastTouchPos = curTouchPos = p;
            holdTime = 0f;
            moved = false;
        }
    }
}
