/*
 * Balances three uses of one table top: food, garbage and ornament. Seats report through
 * CheckDecorationDisplay when food comes or goes, and the controller brings garbage through
 * ShowGarbage and taps through OnClick. The ornament may show only when there is no garbage and no
 * seat is eating.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>A table of the lobby: its seats, the ornament shown while nobody eats, and a place for garbage.</summary>
public sealed class LobbyTable : Component
{
    public const string ClearTableSoundPath = "lobby/cleartable";

    [SceneField]
    public TableDecoration? TableDecoration { get; set; }

    [SceneField]
    public LobbyGarbage? LobbyGarbage { get; set; }

    [SceneField]
    public List<LobbySeat> AllSeats { get; set; } = [];

    public bool HasGarbage => LobbyGarbage is { Active: true };

    public bool IsClear => CurrentCustomerCount == 0 && !HasGarbage;

    /// <summary>
    /// Counts guests still on their way to a seat too, so a table stops being clear as soon as a
    /// seat is taken.
    /// </summary>
    public int CurrentCustomerCount => AllSeats.Count(seat => !seat.IsEmpty);

    public void OnClick()
    {
        if (LobbyGarbage is { Active: true })
        {
            MediaManager.Inst.PlayVoice(ClearTableSoundPath).Forget();
            LobbyCustomersController.CustomerPay(LobbyGarbage.SceneObject.Position);
            TaskHelper.UpdateTaskData(TaskTypes.DailyTablesCleared, 1);
            // Turns the garbage inactive at once, before the sweep has played, so a second tap
            // during the sweep pays nothing.
            HideGarbage(immediately: false);
        }
    }

    public void ShowGarbage(bool immediately)
    {
        if (LobbyGarbage != null)
        {
            LobbyGarbage.Show();
            TableDecoration?.Hide(immediately);
        }
    }

    public void HideGarbage(bool immediately)
    {
        if (LobbyGarbage is { Active: true })
        {
            // The callback runs only after an animated sweep, so the immediate case shows the
            // ornament itself below.
            LobbyGarbage.Hide(immediately, CheckDecorationDisplay);
            if (immediately)
            {
                TableDecoration?.Show(immediately: true);
            }
        }
    }

    public void CheckDecorationDisplay()
    {
        if (HasGarbage || AllSeats.Exists(seat => seat.Eating))
        {
            TableDecoration?.Hide(immediately: false);
        }
        else
        {
            TableDecoration?.Show(immediately: false);
        }
    }

    public void OnPause()
    {
        AllSeats.ForEach(seat => seat.OnPause());
        LobbyGarbage?.OnPause();
    }

    public void OnResume()
    {
        AllSeats.ForEach(seat => seat.OnResume());
        LobbyGarbage?.OnResume();
    }
}
