using DoubleTake.Engine.Scene;

namespace Korrin.Core.UGUI;

/// <summary>
/// Reports the activation of a page's root: <see cref="onEnable"/> at its start and whenever it becomes active,
/// <see cref="onDisable"/> whenever it becomes inactive. Both are dropped when the application ends, so the
/// teardown calls no page code.
/// </summary>
public class UGUIPageRoot : Component
{
    public delegate void VoidDelegate();

    public VoidDelegate? onEnable;
    public VoidDelegate? onDisable;

    protected override void Start() => onEnable?.Invoke();

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();

    protected override void OnApplicationQuit()
    {
        onEnable = null;
        onDisable = null;
    }
}
