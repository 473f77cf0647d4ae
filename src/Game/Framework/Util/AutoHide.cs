using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>Hides its object <see cref="time"/> seconds of game time after it was last shown.</summary>
public class AutoHide : Component
{
    public float time = 6f;
    public float passTime;

    /// <summary>Shows the object and gives it a full <see cref="time"/> again.</summary>
    public void Show()
    {
        passTime = 0f;
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        passTime += Time.DeltaTime;
        if (passTime >= time)
        {
            passTime = 0f;
            Owner.SetActive(false);
        }
    }
}
