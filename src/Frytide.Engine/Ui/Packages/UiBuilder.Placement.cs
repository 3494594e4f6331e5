/*
 * Works out where a child stands and what it follows. Place runs while the children are being
 * built and reads the size before the position, as an anchor needs the room that the child leaves
 * free. It also notes on the child which shares of the container its size and place take.
 * AddRelations runs later, when every sibling can be found, and clears the place share along an
 * axis that a relation governs.
 */
namespace Frytide.Engine.Ui.Packages;

internal sealed partial class UiBuilder
{
    private const string Auto = "auto";
    private const string WholeContainer = "100%,100%";

    private void Place(UiObject child, UiNode node, UiGroup? group)
    {
        Vector2 room = group?.Size ?? _owner.Size;
        bool coversContainer = node["size"] is null && node.Tag is "group" or "box";
        (child.Size, child.SizeShare) = coversContainer ? (room, Vector2.One) : ReadSize(node["size"], child, room);

        // A group's children are added to the owner too, so their positions start from the group's
        // corner.
        Vector2 position = (group?.TopLeft ?? Vector2.Zero) + (node["at"]?.AsVector() ?? Vector2.Zero);
        if (node["anchor"]?.AsSpot() is { } anchor)
        {
            child.Anchor = child.PlaceShare = anchor;
            // With a room 200 wide, a child 50 wide and the anchor "right", this adds 1 * (200 -
            // 50) = 150 to x.
            position += anchor * (child.PivotAsAnchor ? room : room - child.Size);
        }
        else if (_isScreen && group?.SizeShare != Vector2.Zero)
        {
            // A child of size "100%,40" has the size share (1, 0) and so gets the place share (0,
            // 0.5).
            child.PlaceShare = (Vector2.One - child.SizeShare) / 2;
        }

        child.Position = position;
    }

    private static (Vector2 Size, Vector2 Share) ReadSize(UiAttribute? size, UiObject child, Vector2 room)
    {
        string text = size?.Value switch
        {
            null or Auto => "auto,auto",
            "fill" => WholeContainer,
            var other => other,
        };
        if (text.Split(',', StringSplitOptions.TrimEntries) is not [string widthText, string heightText])
        {
            throw size!.Error("expected width,height");
        }

        (float? Length, float Share) ReadLength(string length, float available)
        {
            // In a room of 200, "50%-10" splits into "50" and "-10" and gives the length 90 with
            // the share 0.5. Without a percent sign the share is 0, and "auto" gives null, which
            // leaves the length to ChooseSize.
            if (length.Split('%') is not [string percent, string extra])
            {
                return (length == Auto ? null : size!.Part(length).AsFloat(), 0);
            }

            float share = size!.Part(percent).AsFloat() / 100;
            return ((available * share) + (extra.Length == 0 ? 0 : size.Part(extra).AsFloat()), share);
        }

        (float? width, float widthShare) = ReadLength(widthText, room.X);
        (float? height, float heightShare) = ReadLength(heightText, room.Y);
        return (child.ChooseSize(width, height), new Vector2(widthShare, heightShare));
    }

    private void AddRelations(UiObject child, UiNode node)
    {
        if (node["follow"] is not { } follow)
        {
            return;
        }

        foreach (string word in follow.Words)
        {
            if (word.Split(':') is not [string name, string kinds])
            {
                throw follow.Error("expected sibling:kind");
            }

            UiObject target = name == "parent" ? _owner : _owner.GetChild(name) ?? throw follow.Error($"there is no child '{name}'");
            foreach (string kind in kinds.Split(','))
            {
                UiRelation relation = follow.Part(kind).AsEnum<UiRelation>();
                child.AddRelation(target, relation);

                // Following both the container and a sibling that moves with it would move the child twice.
                child.PlaceShare *= relation switch
                {
                    UiRelation.Left or UiRelation.Center or UiRelation.Right or UiRelation.StretchLeft => Vector2.UnitY,
                    UiRelation.Top or UiRelation.Middle or UiRelation.Bottom or UiRelation.StretchTop => Vector2.UnitX,
                    _ => Vector2.One,
                };
            }
        }
    }
}
