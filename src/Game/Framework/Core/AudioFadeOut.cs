using DoubleTake.Engine.Scene;
using Korrin.Core;

namespace Korrin;

/// <summary>
/// Fades the sound source of its object from full volume to silence over <see cref="time"/> seconds of game time,
/// then removes the whole object, or with <see cref="destroyObject"/> off only the source and itself.
/// </summary>
public class AudioFadeOut : Component
{
    public float time = 3f;
    public bool destroyObject = true;

    private SoundSource? m_audio;
    private float m_fPassTime;

    protected override void Start()
    {
        m_audio = GetComponent<SoundSource>();
        if (m_audio is null)
        {
            Destroy();
        }
    }

    protected override void Update()
    {
        if (m_audio is null)
        {
            return;
        }
        m_fPassTime += Time.DeltaTime;
        if (m_fPassTime < time)
        {
            m_audio.volume = (time - m_fPassTime) / time;
            return;
        }
        if (destroyObject)
        {
            Owner.Destroy();
            return;
        }
        m_audio.Destroy();
        m_audio = null;
        Destroy();
    }
}
