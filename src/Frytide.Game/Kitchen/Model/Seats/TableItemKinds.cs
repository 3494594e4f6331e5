namespace Frytide.Game.Kitchen.Model.Seats;

/// <summary>A heart that cheers up every waiting customer.</summary>
public sealed class TableItem_LikeHeart(int seatId, string type = TableItem.TYPE_TABLE_LIKE_HEART, int content = 0)
    : TableItem(seatId, type, content);

/// <summary>A gift box.</summary>
public sealed class TableItem_GiftBox(int seatId, string type = TableItem.TYPE_TABLE_GIFT, int content = 0)
    : TableItem(seatId, type, content);

/// <summary>Extra coins.</summary>
public sealed class TableItem_RichMoney(int seatId, string type, int content) : TableItem(seatId, type, content);

/// <summary>A gift that prolongs the level.</summary>
public sealed class TableItem_Externlev(int seatId, string type = TableItem.TYPE_TABLE_EXTERNLEV, int content = 0)
    : TableItem(seatId, type, content);

/// <summary>A note that gives away a secret customer's order.</summary>
public sealed class TableItem_RiddleAnswer(int seatId, string type = TableItem.TYPE_TABLE_RIDDLEANSWER, int content = 0)
    : TableItem(seatId, type, content);

/// <summary>A toolbox that makes the machines repair themselves for a while.</summary>
public sealed class TableItem_Repair(int seatId, string type = TableItem.TYPE_TABLE_REPAIR, int content = 0)
    : TableItem(seatId, type, content);

/// <summary>Litter; it stays until the chef cleans it.</summary>
public sealed class TableItem_Garbage(int seatId, string type = TableItem.TYPE_TABLE_GARBAGE, int content = 0)
    : TableItem(seatId, type, content)
{
    public override void Update(float playTime)
    {
    }
}

/// <summary>A food or ingredient for the chef to pick up.</summary>
public sealed class TableItem_Food(int seatId, string type, int content) : TableItem(seatId, type, content)
{
    private const float FreshBlinkTime = 1;

    public bool mIsFresh;

    public override void Update(float playTime)
    {
        base.Update(playTime);
        if (m_state == Phase.Blinking && m_elepseTime >= FreshBlinkTime)
        {
            mIsFresh = false;
        }
    }
}

/// <summary>Names the changes that a table item's view goes through.</summary>
public static class TableItemDiplayType
{
    public enum Type
    {
        CREATE = 0,
        COLLOCT = 1,
        GONE = 2,
    }
}
