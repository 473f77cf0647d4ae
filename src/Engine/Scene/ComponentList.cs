namespace DoubleTake.Engine.Scene;

/// <summary>
/// The components that receive one per-frame call. Components join on the next <see cref="Flush"/> and leave at
/// it once they are no longer enabled and active, so the list never changes while it is walked.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component> _items = [];
    private readonly List<Component> _joining = [];
    private readonly HashSet<Component> _members = new(ReferenceEqualityComparer.Instance);
    private bool _hasLeavers;

    public int Count => _items.Count;

    public void Add(Component component)
    {
        if (_members.Add(component))
        {
            _joining.Add(component);
        }
    }

    /// <summary>Notes that a member was disabled; it leaves on the next flush unless enabled again by then.</summary>
    public void NoteLeaver() => _hasLeavers = true;

    public void Flush()
    {
        if (_hasLeavers)
        {
            _hasLeavers = false;
            _items.RemoveAll(c => !c.IsEnabledLive && _members.Remove(c));
        }
        foreach (var component in _joining)
        {
            if (component.IsEnabledLive)
            {
                _items.Add(component);
            }
            else
            {
                _members.Remove(component);
            }
        }
        _joining.Clear();
    }

    /// <summary>Calls <paramref name="call"/> on every started member that is still enabled and active.</summary>
    public void Walk(World world, string phase, Action<Component> call)
    {
        foreach (var component in _items)
        {
            if (!component.IsEnabledLive || !component.IsStarted)
            {
                continue;
            }
            try
            {
                call(component);
            }
            catch (Exception e)
            {
                world.ReportError($"{component} {phase}", e);
            }
        }
    }
}
