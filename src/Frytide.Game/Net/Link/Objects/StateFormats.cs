/*
 * Turns the state records of waiting seats, guests, dishes, cookware and dining tables into wire
 * data and back. Each record format hands Wire.Optional a type name, a writer and a reader, and
 * the reader takes the fields in the order in which the writer put them down. The calls pass no
 * field names, so a field moved, added or dropped on one side alone puts later values into the
 * wrong fields. Batch builds on such a format to carry many ids together with their states.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>How the dining room's and the kitchen's state records travel: a presence byte, then the fields in order.</summary>
public static class StateFormats
{
    public static readonly WireFormat<WaitSeatState?> WaitSeat = Wire.Optional<WaitSeatState>(
        "Quillfen.GameCore.WaitSeatState", (to, state) => to.Int32(state.CustomerId), from => new WaitSeatState { CustomerId = from.Int32() });

    /// <summary>
    /// The status travels as its Int32 value, so both ends must give the enum members the same
    /// numbers.
    /// </summary>
    public static readonly WireFormat<TableCustomerState?> Customer = Wire.Optional<TableCustomerState>(
        "Quillfen.GameCore.TableCustomerState", (to, state) => to.Int32((int)state.Status),
        from => new TableCustomerState { Status = (CustomerStatus)from.Int32() });

    public static readonly WireFormat<ServingDishState?> Dish = Wire.Optional<ServingDishState>(
        "Quillfen.GameCore.ServingDishState", (to, state) => to.Int32(state.FoodId), from => new ServingDishState { FoodId = from.Int32() });

    /// <summary>
    /// An object initializer runs its assignments from top to bottom, so their order in the reader
    /// is the order of reading: State first, BurnTime last.
    /// </summary>
    public static readonly WireFormat<CookwareState?> Cookware = Wire.Optional<CookwareState>(
        "Quillfen.GameCore.CookwareState",
        (to, state) =>
        {
            to.Int32((int)state.State);
            to.Int32(state.Progress);
            to.Int32(state.CookSpeed);
            to.Int32(state.CookTime);
            // The reader turns a null array into null AcceptedItems and an empty one into an empty
            // collection, so the two cases stay apart.
            MatchWire.IntArray.Write(to, state.AcceptedItems);
            to.Int32(state.CookingFood);
            to.Int32(state.CookingFoodCount);
            to.Bool(state.EnableBurn);
            to.Int32(state.BurnTime);
        },
        from => new CookwareState
        {
            State = (CW_STATE)from.Int32(),
            Progress = from.Int32(),
            CookSpeed = from.Int32(),
            CookTime = from.Int32(),
            AcceptedItems = MatchWire.IntArray.Read(from) is { } items ? [.. items] : null,
            CookingFood = from.Int32(),
            CookingFoodCount = from.Int32(),
            EnableBurn = from.Bool(),
            BurnTime = from.Int32(),
        });

    public static readonly WireFormat<DiningTableState?> Table = Wire.Optional<DiningTableState>(
        "Quillfen.GameCore.DiningTableState",
        (to, state) =>
        {
            // Unlike the cookware's state, this one travels as text and not as an enum number.
            to.Text(state.State);
            MatchWire.Color.Write(to, state.Color);
            to.Int32(state.CustomerId);
            MatchWire.IntArray.Write(to, state.FoodList);
            to.Int32(state.PatienceBarProgress);
            to.Int32(state.PaymentMoney);
            to.Int32(state.PaymentDishes);
            to.Int32(state.PaymentPatience);
            to.Bool(state.PaymentIsLike);
        },
        from => new DiningTableState
        {
            State = from.Text(),
            Color = MatchWire.Color.Read(from),
            CustomerId = from.Int32(),
            FoodList = MatchWire.IntArray.Read(from) is { } foods ? [.. foods] : null,
            PatienceBarProgress = from.Int32(),
            PaymentMoney = from.Int32(),
            PaymentDishes = from.Int32(),
            PaymentPatience = from.Int32(),
            PaymentIsLike = from.Bool(),
        });

    /// <summary>The ids and the states of one family, two arrays of equal length.</summary>
    public static WireFormat<(IReadOnlyList<int>?, IReadOnlyList<T?>?)> Batch<T>(WireFormat<T?> state)
        where T : class => Wire.Pair(MatchWire.IntArray, Wire.ArrayOf(state));
}
