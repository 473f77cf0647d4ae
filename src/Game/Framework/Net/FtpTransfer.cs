using DoubleTake.Engine.Scene;

namespace Korrin.Core.Net;

/// <summary>
/// A transfer on a worker thread of its own, on a scene object that survives scene loads. The thread writes the result
/// and then the finish flag; the frame after the flag is seen, the result reaches the callback and the object goes.
/// </summary>
public abstract class FtpTransfer : Component
{
    protected Exception? m_exception;
    private volatile bool m_bFinish;

    /// <summary>Runs <paramref name="transfer"/> on a new background thread; a failure it throws is kept as the result.</summary>
    protected void Run(Action transfer)
    {
        var thread = new Thread(() =>
        {
            try
            {
                transfer();
            }
            catch (Exception e)
            {
                // Whatever the transfer throws is its result: nothing may escape a worker thread and end the game.
                m_exception = e;
                OnFailed();
            }
            m_bFinish = true;
        })
        { IsBackground = true, Name = GetType().Name };
        thread.Start();
    }

    /// <summary>Reports an address that was refused before any thread started.</summary>
    protected void Fail(Exception e)
    {
        m_exception = e;
        m_bFinish = true;
    }

    /// <summary>Drops a partial result after a failure.</summary>
    protected virtual void OnFailed()
    {
    }

    /// <summary>Hands the result to the caller's callback.</summary>
    protected abstract void Deliver();

    protected override void Update()
    {
        if (m_bFinish)
        {
            Deliver();
            Owner.DestroyImmediate();
        }
    }

    protected static T CreateOn<T>(string objectName)
        where T : FtpTransfer, new()
    {
        var owner = ActiveWorld.Current.CreateObject(objectName);
        owner.AddComponent<DoNotDestroyOnLoad>();
        return owner.AddComponent<T>();
    }
}
