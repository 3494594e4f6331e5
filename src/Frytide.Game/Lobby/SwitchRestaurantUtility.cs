/*
 * Answers every request with false and changes nothing.
 */
namespace Frytide.Game.Lobby;

// PENDING: loads another restaurant.
public static class SwitchRestaurantUtility
{
    public static bool ChangeRestaurant(int restaurantID, PopUIBackAction? popUIBackAction = null) => false;
}
