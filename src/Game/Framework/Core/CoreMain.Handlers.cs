/*
 * Keeps the callbacks that other code registers for frame steps, application pause and focus, and
 * mouse input. Code adds a handler and later removes it with an equal delegate. The three process
 * lists are exposed through getters for a caller to invoke, while the mouse lists are run by the
 * public OnMouse methods, which pass their arguments on unchanged. A list is null while it has no
 * handlers, so running one needs a null check.
 */
using System.Numerics;

namespace Korrin.Core;

// The ten handler lists. Each is a multicast callback: adding appends, removing drops the last occurrence, and a
// call runs the list as it stood when the call began, in the order handlers were added.
public partial class CoreMain
{
    /// <summary>
    /// Several of these types have the same parameters but do not convert to each other. A method
    /// name fits any type of its shape, while a variable of one type is refused by the other lists.
    /// </summary>
    public delegate void ProcessDelegate();

    public delegate void LateProcessDelegate();

    public delegate void FixedProcessDelegate();

    public delegate void OnApplicationPauseDelegate(bool isPause);

    public delegate void OnApplicationFocusDelegate(bool isFocus);

    public delegate void OnMouseDownDelegate(int index, Vector3 pos);

    public delegate void OnMouseUpDelegate(int index, Vector3 pos);

    public delegate void OnMouseClickDelegate(int index, Vector3 pos);

    public delegate void OnMouseMoveDelegate(int index, Vector3 pos, Vector3 delta);

    public delegate void OnMouseHoldDelegate(int index, Vector3 pos, float time);

    /// <summary>
    /// Delegates are immutable: adding or removing stores a new list in the field. That is a plain
    /// read followed by a write, without a lock, so changes to one list must not overlap between
    /// threads.
    /// </summary>
    private ProcessDelegate? m_processDelegate;
    private LateProcessDelegate? m_lateProcessDelegate;
    private FixedProcessDelegate? m_fixedProcessDelegate;
    private OnApplicationPauseDelegate? m_appPauseDelegate;
    private OnApplicationFocusDelegate? m_appFocusDelegate;
    private OnMouseDownDelegate? m_mouseDownDelegate;
    private OnMouseUpDelegate? m_mouseUpDelegate;
    private OnMouseClickDelegate? m_mouseClickDelegate;
    private OnMouseMoveDelegate? m_mouseMoveDelegate;
    private OnMouseHoldDelegate? m_mouseHoldDelegate;

    /// <summary>
    /// Gives the list as it stands at the time of the read; handlers added afterwards show up only
    /// when the property is read again.
    /// </summary>
    public ProcessDelegate? processDelegate => m_processDelegate;

    public LateProcessDelegate? lateProcessDelegate => m_lateProcessDelegate;

    public FixedProcessDelegate? fixedProcessDelegate => m_fixedProcessDelegate;

    /// <summary>
    /// Duplicates are not filtered: a handler added twice runs twice per call and needs two
    /// removals.
    /// </summary>
    public void AddProcessDelegate(ProcessDelegate p) => m_processDelegate += p;

    /// <summary>
    /// Matches by target and method, so a lambda must be kept in a variable to be removed later.
    /// Removing a handler that is not in the list does nothing.
    /// </summary>
    public void RemoveProcessDelegate(ProcessDelegate p) => m_processDelegate -= p;

    public void AddLateProcessDelegate(LateProcessDelegate p) => m_lateProcessDelegate += p;

    public void RemoveLateProcessDelegate(LateProcessDelegate p) => m_lateProcessDelegate -= p;

    public void AddFixedProcessDelegate(FixedProcessDelegate p) => m_fixedProcessDelegate += p;

    public void RemoveFixedProcessDelegate(FixedProcessDelegate p) => m_fixedProcessDelegate -= p;

    public void AddAppPauseDelegate(OnApplicationPauseDelegate p) => m_appPauseDelegate += p;

    public void RemoveAppPauseDelegate(OnApplicationPauseDelegate p) => m_appPauseDelegate -= p;

    public void AddAppFocusDelegate(OnApplicationFocusDelegate p) => m_appFocusDelegate += p;

    public void RemoveAppFocusDelegate(OnApplicationFocusDelegate p) => m_appFocusDelegate -= p;

    public void AddMouseDown(OnMouseDownDelegate p) => m_mouseDownDelegate += p;

    public void RemoveMouseDown(OnMouseDownDelegate p) => m_mouseDownDelegate -= p;

    public void AddMouseUp(OnMouseUpDelegate p) => m_mouseUpDelegate += p;

    public void RemoveMouseUp(OnMouseUpDelegate p) => m_mouseUpDelegate -= p;

    public void AddMouseClick(OnMouseClickDelegate p) => m_mouseClickDelegate += p;

    public void RemoveMouseClick(OnMouseClickDelegate p) => m_mouseClickDelegate -= p;

    public void AddMouseMove(OnMouseMoveDelegate p) => m_mouseMoveDelegate += p;

    public void RemoveMouseMove(OnMouseMoveDelegate p) => m_mouseMoveDelegate -= p;

    public void AddMouseHold(OnMouseHoldDelegate p) => m_mouseHoldDelegate += p;

    public void RemoveMouseHold(OnMouseHoldDelegate p) => m_mouseHoldDelegate -= p;

    /// <summary>
    /// An exception from one handler ends the call, so the handlers after it do not run. The same
    /// holds for the other mouse methods.
    /// </summary>
    public void OnMouseDown(int index, Vector3 pos) => m_mouseDownDelegate?.Invoke(index, pos);

    public void OnMouseUp(int index, Vector3 pos) => m_mouseUpDelegate?.Invoke(index, pos);

    public void OnMouseClick(int index, Vector3 pos) => m_mouseClickDelegate?.Invoke(index, pos);

    public void OnMouseHold(int index, Vector3 pos, float time) => m_mouseHoldDelegate?.Invoke(index, pos, time);

    public void OnMouseMove(int index, Vector3 pos, Vector3 delta) => m_mouseMoveDelegate?.Invoke(index, pos, delta);
}
