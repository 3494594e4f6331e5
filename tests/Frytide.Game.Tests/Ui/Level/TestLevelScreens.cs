/*
 * Boots a lobby at a chosen level and gives the tests of this folder their shared steps and
 * shortcuts. The constructor sets progress, energy and lessons, after which StartLevel, Pause or
 * Cook can be called; Pause and Cook need a running level. The static members read and write the
 * game's own singletons, so they need a booted game.
 */
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Tests.Tutorial;
using Frytide.Tools.Autoplay;

namespace Frytide.Game.Tests.Ui.Level;

/// <summary>The lobby of a player who has reached a level, with the steps that lead through that level's screens.</summary>
public sealed class TestLevelScreens
{
    public TestLevelScreens(int level, int energy = 100, string? folder = null, int seed = 1)
    {
        Host = new TestLobby(seed, () => PlayerManager.Inst.SetOpenLevel(1, level), folder).Host;
        PlayerLevelManager.Inst.SetLevelId(1, level, ExLevelMode.NORMAL);
        Energy = energy;
        Save.SetGuide("guide_difficult");
        // Seen lessons do not start, so no guide blocks the taps of a test that is not about one.
        Lessons.MarkAllSeen();
        PropDataManager.GetInstance().GetAllProps().ForEach(booster => Save.SetGameItemGuide(booster.Key));
    }

    public static DBGameRecord Save => DBGameRecord.Model;

    public static int Coins => PlayerManager.Inst.GetCoin();

    public static GamePlay Play => GamePlay.CurrentGamePlay!;

    public static int Energy
    {
        get => EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy);
        set
        {
            // Empties the store before adding, so that the setter gives an exact amount whatever
            // was there.
            EnergyManager.Inst.ConsumeEnergy(EnergyTypes.CommonEnergy, Energy);
            EnergyManager.Inst.AddEnergy(EnergyTypes.CommonEnergy, value);
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>The chosen level's result, as if nothing had been done in it.</summary>
    public static GameResult Result(Action<GameResult>? change = null)
    {
        var result = new GameResult();
        result.SetResultData(new GamePlayData(), PlayerLevelManager.Inst.mLevelData!);
        change?.Invoke(result);
        return result;
    }

    public static void Own(string booster, int count)
    {
        Save.SetGameItemUnlock(booster);
        // Adds the difference, which may be negative: owning 3 and asking for 1 adds -2.
        Save.IncGameItemCount(booster, count - Save.GetGameItemCount(booster));
    }

    public void StartLevel()
    {
        Host.Open<UI_GameBegins>();
        PressPlay();
    }

    public void PressPlay()
    {
        Host.TapWhenReady("GameBegins/Play");
        Host.WaitUntilClosed<UI_GameBegins>();
        // The panel closes before the level runs, so both are awaited.
        Host.StepUntil(() => GamePlay.CurrentGamePlay is { IsRunning: true }, what: "the level to run");
    }

    public void Cook()
    {
        var chef = new PointerChef(TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming);
        for (var turn = 0; !Play.IsGameOver; turn++)
        {
            // Ends a stuck game after 6000 turns of four frames instead of looping for ever.
            Assert.True(turn < 6000, "The level does not end.");
            if (chef.NextClick() is { } point)
            {
                Host.Click(point);
            }

            Host.Step(4);
        }
    }

    public UI_GamePause Pause()
    {
        Host.TapWhenReady("GamingUI/pause");
        return Host.WaitFor<UI_GamePause>();
    }

    public void AwaitLobby() => Host.StepUntil(() => TestLobby.Root.LocalType == LocalType.Lobby, what: "the lobby");

    public void AwaitVideo() => Host.StepUntil(AdsManager.Inst.IsVideoLoaded, what: "a video");
}
