using DoubleTake.Engine.UI;

namespace Korrin.Core.UGUI;

/// <summary>An invisible UI element that still receives touches: a touch area with nothing drawn.</summary>
public class UGUIRaycastOnly : RaycastArea
{
}
