using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>Destroys its object after <see cref="time"/> seconds of game time while active.</summary>
public class AutoDestroy : Component
{
    public float time = 3f;
    public float passTime;

    protected override void Update()
    {
        passTime += Time.DeltaTime;
        if (passTime >= time)
        {
            Owner.Destroy();
        }
    }
}
