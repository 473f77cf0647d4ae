/*
 * Defines the bridge between the ad facade and a mediation engine, with do-nothing defaults so
 * that a subclass overrides just what it supports. Calls come in through the virtual methods;
 * results go back through the events, which a subclass raises with the protected Handle methods. A
 * rewarded show should end in complete or skip, followed by close.
 */
using DoubleTake.Engine.Scene;

namespace Quarnet;

/// <summary>
/// The ad bridge the facade talks to: readiness, loads and shows by mediation scene name, and events for the ends of
/// ads. This base answers that nothing is ready and does nothing; <see cref="TrelvoBroker"/> is the real one.
/// </summary>
public abstract class ADInstance
{
    public event EventHandler? OnRewardClose;

    /// <summary>
    /// Must be raised before OnRewardClose: the facade notes the reward here and reads that note at
    /// the close to choose true or false for its callback.
    /// </summary>
    public event EventHandler? OnRewardComplete;

    public event EventHandler? OnRewardSkip;

    public event EventHandler? OnRewardReady;

    public event EventHandler? OnRewardClick;

    public event EventHandler? OnInterClose;

    public event EventHandler? OnInterClick;

    public event EventHandler? OnCrossPromoClick;

    /// <summary>
    /// The facade subscribes to the events after this returns, so one raised in here does not reach
    /// it.
    /// </summary>
    public virtual void InitAd(SceneObject root)
    {
    }

    public virtual bool IsNativeReady(string scense) => false;

    public virtual bool IsRewardReady(string scense) => false;

    public virtual bool IsInterReady(string scense) => false;

    public virtual void ShowBanner()
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual bool IsCrossPromoReady() => false;

    public virtual void ShowCrossPromo(RectTransform contrianer)
    {
    }

    public virtual void HideCrossPromo()
    {
    }

    public virtual void ShowReward(string scense)
    {
    }

    public virtual void ShowInter(string scense)
    {
    }

    public virtual void ShowNative(SceneObject? template)
    {
    }

    public virtual void HideNative()
    {
    }

    /// <summary>
    /// The facade sends this text as the "reason" of its ad events.
    /// </summary>
    public virtual string SceneState(string scense) => "unkown";

    public virtual void LoadInter(string scense)
    {
    }

    public virtual void LoadNative(string scense)
    {
    }

    public virtual void LoadReward(string scense)
    {
    }

    /// <summary>
    /// C# lets an event be raised only inside its declaring class, so subclasses go through these
    /// methods.
    /// </summary>
    protected void HandleRewardReady(object? sender, EventArgs e) => OnRewardReady?.Invoke(sender, e);

    protected void HandleRewardSkip(object? sender, EventArgs e) => OnRewardSkip?.Invoke(sender, e);

    protected void HandleRewardClose(object? sender, EventArgs e) => OnRewardClose?.Invoke(sender, e);

    protected void HandleAdRewarded(object? sender, EventArgs e) => OnRewardComplete?.Invoke(sender, e);

    protected void HandleAdRewardClick(object? sender, EventArgs e) => OnRewardClick?.Invoke(sender, e);

    protected void HandleAdInterClick(object? sender, EventArgs e) => OnInterClick?.Invoke(sender, e);

    protected void HandleAdInterClose(object? sender, EventArgs e) => OnInterClose?.Invoke(sender, e);

    protected void HandleCrossPromoClick(object? sender, EventArgs e) => OnCrossPromoClick?.Invoke(sender, e);

    protected void HandleNativeClick(object? sender, EventArgs e)
    {
    }
}
