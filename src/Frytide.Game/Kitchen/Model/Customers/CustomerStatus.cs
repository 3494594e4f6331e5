namespace Frytide.Game.Kitchen.Model.Customers;

/// <summary>What a customer is doing; the states from <c>STANDING_QUEUE</c> on belong to the groups of the dining room.</summary>
public enum CustomerStatus
{
    NONE = -1,
    WALK_IN = 0,
    STANDING_CONSIDER = 1,
    STANDING_HELLO = 2,
    STANDING_HAPPY = 3,
    STANDING_IMPATIENCE = 4,
    STANDING_ANGRY = 5,
    STANDING_ANGRY_LEAVE = 6,
    STANDING_GOOD = 7,
    WALK_OUT = 8,
    ANGRY_WALK_OUT = 9,
    GUESS_WRONG = 10,
    GAME_END_LEAVE = 11,
    ONCE_ANGRY_LEAVE = 12,
    STANDING_QUEUE = 13,
    STANDING_QUEUE_LEAVE = 14,
    STT_CONSIDER = 15,
    STT_HAPPY_BECKON = 16,
    STT_ANGRY_BECKON = 17,
    STT_IDLE = 18,
    STT_IMPATIENCE = 19,
    STT_ANGRY = 20,
    STT_ANGRY_LEAVE = 21,
    STT_EAT_LEAVE = 22,
    STT_EAT = 23,
}
