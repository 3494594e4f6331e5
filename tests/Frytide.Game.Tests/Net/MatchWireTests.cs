/*
 * Pins the byte layouts of the match records, and the rules for when two movements count as equal
 * or as unchanged. Records go into a WireWriter and are then compared with expected hex or read
 * back through a WireReader. The hex rows fix the format itself, which a round trip cannot do,
 * since a matching change to writer and reader would still pass.
 */
namespace Frytide.Game.Tests.Net;

public sealed class MatchWireTests
{
    /// <summary>
    /// Each row pairs a case label of the switch below with its expected bytes. Numbers are
    /// little-endian, so 8 is 08000000, and hex letters are upper case because Convert.ToHexString
    /// writes them so. A label that matches no case writes nothing and fails.
    /// </summary>
    public static TheoryData<string, string> Encodings => new()
    {
        { "score 8 + 1", "0800000001000000" },
        { "wait seat 3 holds 7", "01000000" + "03000000" + "01000000" + "01" + "07000000" },
        { "wait seat 3 empty", "01000000" + "03000000" + "01000000" + "00" },
        { "absent table", "00" },
        { "table without page or foods", "01" + "0000" + "02" + "05000000" + "FFFFFFFF" + "00000000" + "00000000" + "00000000" + "00000000" + "00" },
        { "empty text and absent text", "0100" + "0000" },
        { "disconnected", "00000080" },
        { "won", "0101000000" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void RecordsTravelAsTheOtherDeviceReadsThem(string what, string hex)
    {
        var to = new WireWriter();
        switch (what)
        {
            case "score 8 + 1":
                Wire.Pair(Wire.Int32, Wire.Int32).Write(to, (8, 1));
                break;
            case "wait seat 3 holds 7":
                // Seat numbers and states are parallel lists, each behind its own count. The 01
                // before 07000000 marks a present state; a null state is a lone 00.
                StateFormats.Batch(StateFormats.WaitSeat).Write(to, ([3], [new WaitSeatState { CustomerId = 7 }]));
                break;
            case "wait seat 3 empty":
                StateFormats.Batch(StateFormats.WaitSeat).Write(to, ([3], [null]));
                break;
            case "absent table":
                StateFormats.Table.Write(to, null);
                break;
            case "table without page or foods":
                StateFormats.Table.Write(to, new DiningTableState { Color = TABLE_COLOR.green, CustomerId = 5 });
                break;
            case "empty text and absent text":
                // Empty text gives 0100 and null gives 0000, so a reader can tell them apart.
                to.Text("");
                to.Text(null);
                break;
            case "disconnected":
                MatchWire.EndReason.Write(to, MatchEndReason.UserDisconnected);
                break;
            case "won":
                MatchWire.Result.Write(to, new MatchResult(true, MatchEndReason.TargetsComplete));
                break;
        }

        Assert.Equal(hex, Convert.ToHexString(to.Written));
    }

    [Fact]
    public void AMovementIsFortyOneBytesAndComesBackWhole()
    {
        var movement = new PlayerMovement(new Vector3(1.5f, -2, 0), new Vector3(4, 5, 6), 1200, 300, 7, -90, true);
        var to = new WireWriter();
        MatchWire.Movement.Write(to, movement);
        // Two points of three floats take 24 bytes, the four numbers 16 and the flag 1.
        Assert.Equal(41, to.Length);
        Assert.Equal(movement, MatchWire.Movement.Read(new WireReader(to.Written.ToArray())));
    }

    [Fact]
    public void ACookwareStateAndAGroupComeBackField()
    {
        var to = new WireWriter();
        var cookware = new CookwareState { State = CW_STATE.BROKEN, Progress = 500, AcceptedItems = [3, 0, 9], CookingFood = 11, EnableBurn = true };
        StateFormats.Cookware.Write(to, cookware);
        var group = new TableCustomerParam { Id = 4, Color = TABLE_COLOR.red, CustomerList = ["cowboy", "critic"], FoodList = ["Cola"], QueueTime = 30 };
        TableCustomerParam.Format.Write(to, group);

        // One reader takes both records, so they must be read in the order they were written.
        var from = new WireReader(to.Written.ToArray());
        Assert.Equal(cookware, StateFormats.Cookware.Read(from));
        var copy = TableCustomerParam.Format.Read(from)!;
        // DessertList was never set and must come back null, not as an empty list.
        Assert.Equal((4, TABLE_COLOR.red, 30f, null), (copy.Id, copy.Color, copy.QueueTime, copy.DessertList));
        Assert.Equal(["cowboy", "critic"], copy.CustomerList!);
        from.ExpectEnd();
    }

    [Fact]
    public void AnArrayThatClaimsMoreThanTheMessageHoldsIsRefused()
    {
        // The count 00000040 is 0x40000000, or 1073741824 items, with a single byte behind it.
        var error = Assert.Throws<WireException>(() => MatchWire.IntArray.Read(new WireReader(Convert.FromHexString("00000040" + "01"))));
        Assert.Contains("1073741824", error.Message);
    }

    [Theory]
    [InlineData(49, 0f, true)]
    [InlineData(50, 0f, false)]
    [InlineData(0, 0.01f, true)]
    [InlineData(0, 0.011f, false)]
    public void OnlyAMovementThatReallyChangedIsSent(int elapsedMs, float shift, bool same)
    {
        var sent = new PlayerMovement(new Vector3(1, 1, 0), new Vector3(3, 1, 0), 2000, 100, 5, 0, false);
        // The 0.05f passed below is in seconds: 49 ms more still counts as the same movement, 50
        // ms does not.
        var now = sent with { MovingElapsed = sent.MovingElapsed + elapsedMs, MovingDestPoint = sent.MovingDestPoint + new Vector3(shift, 0, 0) };
        Assert.Equal(same, NWGamePlayer.IsSameMovement(now, sent, 0.05f));
    }

    [Theory]
    [InlineData(0.0099f, 0, true)]
    [InlineData(0.0101f, 0, false)]
    [InlineData(0, 1, false)]
    public void MovementsWhosePointsLieWithinAHundredthAreEqual(float shift, int rotation, bool equal)
    {
        var movement = new PlayerMovement(new Vector3(1, 1, 0), new Vector3(3, 1, 0), 2000, 100, 5, 0, false);
        // Points have a tolerance but rotation has none, so a difference of 1 already breaks
        // equality.
        var near = movement with { MovingStartPoint = movement.MovingStartPoint + new Vector3(0, shift, 0), Rotation = rotation };
        Assert.Equal(equal, movement.Equals(near));
        Assert.Equal(equal, movement == near);
    }

    [Fact]
    public void TheCallKeysAreTheHashesOfTheSignatures()
    {
        // Taken by position, so CmdJoinOrCreateMatch has to stay the first call in the list.
        var join = new NWGamePlayer().Calls.All[0];
        Assert.Equal("System.Void HearthFramework.Network.Link.NWObjects.NWGamePlayer::CmdJoinOrCreateMatch(System.Int32)", join.Signature);
        int hash = 23;
        foreach (char unit in join.Signature)
        {
            // The first step gives 23 * 31 + 83 ('S') = 796. Later steps overflow and must wrap,
            // not throw.
            hash = unchecked((hash * 31) + unit);
        }

        Assert.Equal(hash, join.Key);
        Assert.Equal(11, new NWGamePlayer().Calls.All.Count);
    }
}
