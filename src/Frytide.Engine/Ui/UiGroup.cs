namespace Frytide.Engine.Ui;

/// <summary>Moves, scales, fades and hides some of its siblings together, and is what their anchors refer to.</summary>
public sealed class UiGroup : UiObject
{
    private readonly List<UiObject> _members = [];

    public IReadOnlyList<UiObject> Members => _members;

    public void Add(UiObject member)
    {
        member.Group?.Remove(member);
        member.Group = this;
        _members.Add(member);
    }

    public void Remove(UiObject member)
    {
        if (_members.Remove(member))
        {
            member.Group = null;
        }
    }

    internal override UiObject? Hit(Vector2 point) => null;

    private protected override void OnReshaped(Vector2 movement, Vector2 growth)
    {
        foreach (UiObject member in _members)
        {
            member.Position += movement;
            member.FollowContainer(growth);
        }
    }
}
