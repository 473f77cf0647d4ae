/*
 * Turns each engine callback into a line of the form label.call, so a test can compare a whole
 * sequence of calls with one list.
 */
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

/// <summary>A component that writes every life-cycle call it receives into a shared journal.</summary>
public class LifecycleProbe : Component
{
    /// <summary>
    /// Each probe begins with its own list. On an active object AddComponent has already run Awake
    /// and OnEnable, so a list assigned afterwards misses those two.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Note($"Pause {paused}");

    protected override void OnApplicationFocus(bool focused) => Note($"Focus {focused}");

    protected override void OnApplicationQuit() => Note("Quit");

    /// <summary>
    /// Label and Journal are read at the time of the call, so changing them affects later entries
    /// only.
    /// </summary>
    private void Note(string call) => Journal.Add($"{Label}.{call}");
}
