using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace Korrin.Core;

/// <summary>
/// The loading screen of the start scene: its background keeps the picture's 1500 : 2400 at the screen's full width,
/// and its bar follows the scene loader's progress until the game removes the screen.
/// </summary>
public class InitLoad : MonoSingleton<InitLoad>
{
    public RectTransform? bg;
    public Slider? slider;

    protected override void Start()
    {
        instance = this;
        if (bg is not null)
        {
            var w = Rect.Size.X;
            bg.Size = new System.Numerics.Vector2(w, w / 1500f * 2400f);
        }
    }

    protected override void Update()
    {
        if (slider is not null)
        {
            slider.Value = SceneManager.Instance.progress;
        }
    }
}
