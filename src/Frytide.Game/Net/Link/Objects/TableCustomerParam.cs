/*
 * Describes one group of guests for the wire: its id, seat, colour, order lists and queue time.
 * Format writes the fields and reads them back in the same order, so its two halves must change
 * together. ToTeamOrder then makes a TeamOrder of the param but passes on neither Id nor SeatId,
 * which a receiver has to take from the param itself.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>What the chef's device needs to build the same group of guests that the waitress's device has spawned.</summary>
public sealed class TableCustomerParam
{
    public static readonly WireFormat<TableCustomerParam?> Format = Wire.Optional<TableCustomerParam>(
        "HearthFramework.Network.Link.NWObjects.NWMatchGame/TableCustomerParam",
        (to, param) =>
        {
            to.Int32(param.Id);
            MatchWire.Color.Write(to, param.Color);
            to.Int32(param.LatestFirstCome);
            to.Bool(param.IsPooledOrder);
            to.Float(param.QueueTime);
            to.Int32(param.SeatId);
            MatchWire.TextArray.Write(to, param.CustomerList);
            MatchWire.TextArray.Write(to, param.FoodList);
            MatchWire.TextArray.Write(to, param.DessertList);
        },
        from => new TableCustomerParam
        {
            Id = from.Int32(),
            Color = MatchWire.Color.Read(from),
            LatestFirstCome = from.Int32(),
            IsPooledOrder = from.Bool(),
            QueueTime = from.Float(),
            SeatId = from.Int32(),
            CustomerList = MatchWire.TextArray.Read(from),
            FoodList = MatchWire.TextArray.Read(from),
            DessertList = MatchWire.TextArray.Read(from),
        });

    public int Id;
    public TABLE_COLOR Color;
    public int LatestFirstCome;
    public bool IsPooledOrder;
    public float QueueTime;
    public int SeatId;
    /// <summary>
    /// The lists and their entries may be null; Texts removes both cases for ToTeamOrder.
    /// </summary>
    public IReadOnlyList<string?>? CustomerList;
    public IReadOnlyList<string?>? FoodList;
    public IReadOnlyList<string?>? DessertList;

    /// <summary>The group's order, with the lists copied.</summary>
    public TeamOrder ToTeamOrder() => new(Texts(CustomerList), Texts(FoodList), Texts(DessertList), Color, LatestFirstCome, IsPooledOrder, QueueTime);

    /// <summary>
    /// Builds a new list, so the order does not share the param's own. A null list gives an empty
    /// one, and null entries are dropped, which moves later ones up: "a", null, "b" becomes "a",
    /// "b".
    /// </summary>
    private static List<string> Texts(IReadOnlyList<string?>? texts)
    {
        List<string> copy = [];
        foreach (var text in texts ?? [])
        {
            if (text != null)
            {
                copy.Add(text);
            }
        }

        return copy;
    }
}
