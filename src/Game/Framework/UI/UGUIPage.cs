using DoubleTake.Engine.Scene;

namespace Korrin.Core.UGUI;

/// <summary>Marks a UI page: whether it covers the whole screen and the layer it belongs to.</summary>
public class UGUIPage : Component
{
    public bool fullScreen = true;
    public int layer;
}
