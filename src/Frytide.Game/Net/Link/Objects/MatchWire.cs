/*
 * Pairs a fixed type name with a writer and a reader for each enum, list and record that a match
 * sends. Enums travel as a number of a chosen width, and the records as bare fields with no names
 * or tags. Both ends must therefore agree on the order and width of the fields.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>How the match's own records travel. Type names are part of the call keys, so they do not follow renamings.</summary>
public static class MatchWire
{
    /// <summary>
    /// The cast back does not check the number, so a role that the enum does not define gets
    /// through; OnCmdUpdateRole compares it with the seat.
    /// </summary>
    public static readonly WireFormat<GameRole> Role =
        Wire.As<GameRole, int>("Quillfen.GameCore.GameRole", Wire.Int32, role => (int)role, value => (GameRole)value);

    public static readonly WireFormat<PlayerMatchState> PlayerState = Wire.As<PlayerMatchState, int>(
        "HearthFramework.Network.Link.NWObjects.PlayerMatchState", Wire.Int32, state => (int)state, value => (PlayerMatchState)value);

    /// <summary>
    /// One byte only, so the enum's values must stay within 0 to 255; a larger one would not
    /// survive the cast.
    /// </summary>
    public static readonly WireFormat<TABLE_COLOR> Color =
        Wire.As<TABLE_COLOR, byte>("Quillfen.GameCore.TABLE_COLOR", Wire.Byte, color => (byte)color, value => (TABLE_COLOR)value);

    public static readonly WireFormat<MatchEndReason> EndReason = Wire.As<MatchEndReason, uint>(
        "GameController.Kitchen.MultiPlayer.MatchEndReason", Wire.UInt32, reason => (uint)reason, value => (MatchEndReason)value);

    public static readonly WireFormat<bool> Bool = new("System.Boolean", (to, value) => to.Bool(value), from => from.Bool());

    public static readonly WireFormat<IReadOnlyList<int>?> IntArray = Wire.ArrayOf(Wire.Int32);

    public static readonly WireFormat<IReadOnlyList<string?>?> TextArray = Wire.ArrayOf(Wire.Text);

    /// <summary>41 bytes: two points, four numbers and a flag.</summary>
    public static readonly WireFormat<PlayerMovement> Movement = new(
        "GameController.Kitchen.MultiPlayer.PlayerMovement",
        (to, movement) =>
        {
            // Two points of 12 bytes, four numbers of 4 and a flag of 1 make the 41. The reader's
            // arguments are evaluated left to right, so they must stand in this same order.
            to.Vector(movement.MovingStartPoint);
            to.Vector(movement.MovingDestPoint);
            to.Int32(movement.MovingDuration);
            to.Int32(movement.MovingElapsed);
            to.Int32(movement.ZOrder);
            to.Int32(movement.Rotation);
            to.Bool(movement.IsFace2Camera);
        },
        from => new PlayerMovement(from.Vector(), from.Vector(), from.Int32(), from.Int32(), from.Int32(), from.Int32(), from.Bool()));

    /// <summary>5 bytes: whether the match was won, and why it ended.</summary>
    public static readonly WireFormat<MatchResult> Result = new(
        "GameController.Kitchen.MultiPlayer.MatchResult",
        (to, result) =>
        {
            to.Bool(result.IsWin);
            // Four bytes after the flag's one, the same width as EndReason uses.
            to.UInt32((uint)result.EndReason);
        },
        from => new MatchResult(from.Bool(), (MatchEndReason)from.UInt32()));
}
