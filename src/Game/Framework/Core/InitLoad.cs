using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace Korrin.Core;

/// <summary>
/// The loading screen of the start scene: its bar follows the scene loader's progress until the game removes the
/// screen (its background covers the window by itself).
/// </summary>
public class InitLoad : MonoSingleton<InitLoad>
{
    public RectTransform? bg;
    public Slider? slider;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (slider is not null)
        {
            slider.Value = SceneManager.Instance.progress;
        }
    }
}
