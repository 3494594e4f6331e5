namespace Frytide.Game.Foundation.Objects;

/// <summary>Shows or hides its scene object according to the newest of the requests still open.</summary>
public sealed class VisibleController : Component
{
    private readonly List<bool> _visibleList = [];

    /// <summary>True opens a request to be shown and false closes one; it always reads false.</summary>
    public bool Show { get => false; set => Request(visible: true, open: value); }

    /// <summary>True opens a request to be hidden and false closes one; it always reads false.</summary>
    public bool Hide { get => false; set => Request(visible: false, open: value); }

    private void Request(bool visible, bool open)
    {
        if (open)
        {
            _visibleList.Add(visible);
        }
        else if (_visibleList.LastIndexOf(visible) is >= 0 and var index)
        {
            _visibleList.RemoveAt(index);
        }

        SceneObject.Active = _visibleList.Count == 0 || _visibleList[^1];
    }
}
