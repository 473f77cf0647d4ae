using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI.Layout;

/// <summary>
/// The layout pass of one world, once a frame after the components' late updates and before drawing: every enabled
/// layout group and size fitter, parents before children (a fitter before a group on the same object), sets all
/// widths and then all heights, so wrapped text knows its width before it is asked for its height.
/// </summary>
public sealed class UiLayout : IFrameSystem
{
    private readonly List<Component> _controllers = [];
    private readonly List<(int Depth, int Kind, int Order, Component Controller)> _sorted = [];

    private UiLayout()
    {
    }

    /// <summary>The layout pass of <paramref name="world"/>, added to it on first use.</summary>
    public static UiLayout Of(World world) => world.GetOrAddSystem(static _ => new UiLayout(), FramePhase.LateUpdate);

    /// <summary>Lays everything out now; code that fills a list and scrolls it in the same frame calls this in between.</summary>
    public void Step()
    {
        _sorted.Clear();
        for (var i = 0; i < _controllers.Count; i++)
        {
            var controller = _controllers[i];
            _sorted.Add((Depth(controller.Owner), controller is ContentSizeFitter ? 0 : 1, i, controller));
        }
        _sorted.Sort(static (a, b) => (a.Depth, a.Kind, a.Order).CompareTo((b.Depth, b.Kind, b.Order)));
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var (_, _, _, controller) in _sorted)
            {
                if (controller.IsActiveAndEnabled)
                {
                    ((ILayoutController)controller).SetLayout(axis);
                }
            }
        }
    }

    internal void Add(Component controller)
    {
        if (!_controllers.Contains(controller))
        {
            _controllers.Add(controller);
        }
    }

    internal void Remove(Component controller) => _controllers.Remove(controller);

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var up = obj.Parent; up is not null; up = up.Parent)
        {
            depth++;
        }
        return depth;
    }
}
