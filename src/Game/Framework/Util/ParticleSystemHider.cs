using DoubleTake.Engine.Particles;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;

namespace Korrin;

/// <summary>
/// Hides an effect gently: <see cref="Hide"/> stops every emitter in the object and below it, lets the live particles
/// die out, then deactivates the object, its emitters ready to emit again when it is shown.
/// </summary>
public class ParticleSystemHider : Component
{
    private List<ParticleEmitter> m_systems = [];
    private float m_maxTime;

    /// <summary>Stops the emitters and deactivates the object once their particles have died out.</summary>
    public void Hide() => StartRoutine(HideRoutine());

    protected override void Start()
    {
        m_systems = Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        // A lifetime drawn from a range can reach its upper end.
        m_maxTime = m_systems.Count == 0 ? 0f : m_systems.Max(s => s.StartLifetime.Max);
    }

    private IEnumerator<Wait> HideRoutine()
    {
        foreach (var system in m_systems)
        {
            system.Emitting = false;
        }
        yield return Wait.Seconds(m_maxTime);
        // Switched back on before the object goes, since deactivating it ends this routine.
        foreach (var system in m_systems)
        {
            system.Emitting = true;
        }
        Owner.SetActive(false);
    }
}
