/*
 * Keeps an object in place as others move or grow, in two ways. FollowContainer applies the
 * container's growth by the object's shares, while links made by AddRelation tie it to any object.
 * Reshape calls UpdateFollowers, which has each follower reshape itself through Follow, so a
 * change runs on along chains of links.
 */
namespace Frytide.Engine.Ui;

public abstract partial class UiObject
{
    /// <summary>
    /// A link stands in its owner's _following and its target's _followers. The arrays are
    /// replaced, not altered, so a handler may change relations while UpdateFollowers walks the old
    /// one.
    /// </summary>
    private Link[] _following = [];
    private Link[] _followers = [];
    /// <summary>
    /// Ends a circle: if two objects follow each other, the change stops when it comes back to the
    /// first.
    /// </summary>
    private bool _isUpdatingFollowers;

    /// <summary>How far it moves for each unit that its group, or else its parent, grows.</summary>
    internal Vector2 PlaceShare { get; set; }

    /// <summary>How much it grows for each unit that its group, or else its parent, grows.</summary>
    internal Vector2 SizeShare { get; set; }

    public void AddRelation(UiObject target, UiRelation relation)
    {
        var link = new Link(this, target, relation);
        // Links compare by value; a duplicate would move the owner twice for one change. Adding
        // one moves nothing by itself.
        if (Array.IndexOf(_following, link) < 0)
        {
            _following = [.. _following, link];
            target._followers = [.. target._followers, link];
        }
    }

    /// <summary>Drops every relation, also those that its anchor and size in the package gave it.</summary>
    public void ClearRelations()
    {
        foreach (Link link in _following)
        {
            link.Target._followers = Array.FindAll(link.Target._followers, other => other.Owner != this);
        }

        _following = [];
        PlaceShare = SizeShare = Anchor = Vector2.Zero;
    }

    internal void FollowContainer(Vector2 growth)
    {
        Vector2 ownGrowth = growth * SizeShare;
        // PlaceShare moves the anchor spot, so the growth before that spot is taken off. If the
        // container grows 100, with PlaceShare 1, SizeShare 0.5 and Anchor 1, the object grows 50
        // and moves 50, and its far edge moves 100.
        Vector2 movement = (growth * PlaceShare) - (PivotAsAnchor ? Vector2.Zero : ownGrowth * Anchor);
        Reshape(_position + movement, _size + ownGrowth);
    }

    private void UpdateFollowers(Vector2 movement, Vector2 growth)
    {
        if (_followers.Length == 0 || _isUpdatingFollowers)
        {
            return;
        }

        _isUpdatingFollowers = true;
        foreach (Link link in _followers)
        {
            // A child or group member is already carried along by the target's movement, so it
            // gets the growth alone.
            bool movesAlong = link.Owner.Parent == this || link.Owner.Group == this;
            link.Owner.Follow(link.Relation, movesAlong ? Vector2.Zero : movement, growth);
        }

        // Last, so that an object which also follows by difference does not get the growth twice.
        foreach (Link link in _followers)
        {
            if (link.Relation == UiRelation.SameSize)
            {
                link.Owner.Size = _size;
            }
        }

        _isUpdatingFollowers = false;
    }

    private void Follow(UiRelation relation, Vector2 movement, Vector2 growth)
    {
        // If the target moves 10 and grows 20, its near edge moves 10, its centre 20 and its far
        // edge 30.
        Vector2 farEdge = movement + growth;
        (Vector2 move, Vector2 grow) = relation switch
        {
            UiRelation.Left => (new Vector2(movement.X, 0), Vector2.Zero),
            UiRelation.Center => (new Vector2(movement.X + (growth.X / 2), 0), Vector2.Zero),
            UiRelation.Right => (new Vector2(farEdge.X, 0), Vector2.Zero),
            UiRelation.Top => (new Vector2(0, movement.Y), Vector2.Zero),
            UiRelation.Middle => (new Vector2(0, movement.Y + (growth.Y / 2)), Vector2.Zero),
            UiRelation.Bottom => (new Vector2(0, farEdge.Y), Vector2.Zero),
            UiRelation.Width => (Vector2.Zero, new Vector2(growth.X, 0)),
            UiRelation.Height => (Vector2.Zero, new Vector2(0, growth.Y)),
            UiRelation.Size => (Vector2.Zero, growth),
            UiRelation.StretchLeft => (new Vector2(movement.X, 0), new Vector2(-movement.X, 0)),
            UiRelation.StretchRight => (Vector2.Zero, new Vector2(farEdge.X, 0)),
            UiRelation.StretchTop => (new Vector2(0, movement.Y), new Vector2(0, -movement.Y)),
            UiRelation.StretchBottom => (Vector2.Zero, new Vector2(0, farEdge.Y)),
            _ => (Vector2.Zero, Vector2.Zero),
        };

        // Plain growth goes through Size, which holds the Anchor spot still and stops at zero.
        if (relation is UiRelation.Width or UiRelation.Height or UiRelation.Size)
        {
            Size += grow;
        }
        else
        {
            // Stretching has already settled which edge stays, so Anchor is left out. When
            // _position is the pivot, it must shift by its share of the growth: 30 more to the
            // right with a pivot of 0.5 moves it 15, and the left edge stays.
            Reshape(_position + move + (PivotAsAnchor ? grow * Pivot : Vector2.Zero), _size + grow);
        }
    }

    private sealed record Link(UiObject Owner, UiObject Target, UiRelation Relation);
}
