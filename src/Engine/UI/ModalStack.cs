namespace Howlwood.Engine;

/// <summary>
/// The open modals, which decide where input goes: only controls inside the top-most one can be pressed, and the
/// back key presses its <see cref="Modal.BackControl"/>. While an interstitial is open, game time is frozen.
/// </summary>
public sealed class ModalStack(TimeState time)
{
    private readonly List<Modal> _open = new();
    private long _opened;

    /// <summary>How many modals are open.</summary>
    public int Count => _open.Count;

    /// <summary>The modal that takes the input now, or null when none is open.</summary>
    public Modal Top { get; private set; }

    internal void Open(Modal modal)
    {
        if (_open.Contains(modal)) return;
        modal.OpenedAt = ++_opened;
        _open.Add(modal);
        Changed(modal);
    }

    /// <summary>An open modal became an advert or stopped being one: the top and the freeze follow.</summary>
    internal void Changed(Modal modal)
    {
        if (!_open.Contains(modal)) return;
        if (modal.Interstitial) time.Freeze(modal);
        else time.Unfreeze(modal);
        Top = FindTop();
    }

    internal void Close(Modal modal)
    {
        if (!_open.Remove(modal)) return;
        time.Unfreeze(modal);
        Top = FindTop();
    }

    /// <summary>Whether input may reach <paramref name="control"/>: nothing is open, or it lies inside the top modal.</summary>
    public bool Reaches(Selectable control)
    {
        var top = Top;
        if (top == null) return true;
        for (var t = control.Transform; t != null; t = t.Parent)
            if (t == top.Transform) return true;
        return false;
    }

    /// <summary>The back key went down: the top modal's back control is pressed. False when no modal was open to take it.</summary>
    internal bool TakeBack()
    {
        var top = Top;
        if (top == null) return false;
        UiSystem.Click(top.BackControl);
        return true;
    }

    // Interstitials above panels; within each, the one opened last.
    private Modal FindTop()
    {
        Modal top = null;
        foreach (var m in _open)
            if (top == null || (m.Interstitial, m.OpenedAt).CompareTo((top.Interstitial, top.OpenedAt)) > 0) top = m;
        return top;
    }
}
