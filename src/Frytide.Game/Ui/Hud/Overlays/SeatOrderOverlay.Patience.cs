/*
 * Draws a customer's patience, a number from 0 to 1, on the hearts of the order bubble.
 * CollectHearts gives each heart its own stretch of that range, ShowPatienceBar refills them, and
 * UpdatePatience hands the current value to one after the other through SetpViewProgress, which
 * starts the breaking animation when a heart runs empty. SetShowGreatState has to come before
 * ShowPatienceBar, which reads the flag to choose the page.
 */
namespace Frytide.Game.Ui.Hud.Overlays;

// Five hearts, each a fifth of the patience. In a level that collects likes a thumb takes the place of the last.
public abstract partial class SeatOrderOverlay
{
    private const float HeartShare = 0.2f;
    private const float RestlessBelow = 0.6f;
    private const float CrossBelow = 0.3f;

    private readonly List<PatienceView> mHeartsList = [];
    private PatienceView mSmileProgress = null!;
    private bool mShowLike;

    public void SetShowGreatState(bool state) => mShowLike = state;

    public void SetImpatienceIcon(bool state) => mOrderCom.heartCom.upset.Visible = state;

    public void SetAngryIcon(bool state) => mOrderCom.heartCom.angry.Visible = state;

    public void ShowPatienceBar()
    {
        mOrderCom.heartCom.c1.SelectedPage = mShowLike ? "like" : "heart";
        foreach (PatienceView heart in mHeartsList)
        {
            heart.Refill();
        }

        mSmileProgress.Refill();
        SetImpatienceIcon(false);
        SetAngryIcon(false);
    }

    public void UpdatePatience(float patience, CustomerStatus state)
    {
        // A bound belongs to the worse mood: 0.6 already gives 1 and 0.3 gives 2, while 0.61 still
        // gives 0.
        int mood = patience <= CrossBelow ? 2 : patience <= RestlessBelow ? 1 : 0;
        for (int i = 0; i < mHeartsList.Count; i++)
        {
            PatienceView slice = mShowLike && i == mHeartsList.Count - 1 ? mSmileProgress : mHeartsList[i];
            SetpViewProgress(patience, slice);
            slice.view?.c1.SelectedIndex = mood;
        }
    }

    public void SetpViewProgress(float patience, PatienceView pv)
    {
        // With 0.5 left, the heart from 0.4 to 0.6 shows 0.1, the two below it show their full 0.2
        // and the two above drop to 0.
        if (patience > pv.minVal)
        {
            pv.Bar.Value = patience > pv.maxVal ? HeartShare : patience - pv.minVal;
            pv.isBroken = false;
        }
        else if (pv.Bar.Value != 0)
        {
            // Testing for a value other than 0 makes the break start as the heart empties, and not
            // again on later updates.
            pv.Bar.Value = 0;
            PlayBrokenHeart(pv);
        }
    }

    public void PlayBrokenHeart(PatienceView pv)
    {
        if (!pv.isBroken)
        {
            pv.isBroken = true;
            pv.Pieces.Visible = true;
            pv.Pieces.t0.PlayAndHide(pv.Pieces);
        }
    }

    public void HideBrokenHeart()
    {
        foreach (PatienceView heart in mHeartsList)
        {
            heart.Mend();
        }
    }

    private void CollectHearts()
    {
        View_patience_heart column = mOrderCom.heartCom;
        float sum = 0;
        foreach (View_aixin heart in (View_aixin[])[column.heart1, column.heart2, column.heart3, column.heart4, column.heart5])
        {
            mHeartsList.Add(new PatienceView { view = heart, minVal = sum, maxVal = sum + HeartShare });
            sum += HeartShare;
        }

        // Covers the last heart's stretch, 0.8 to 1, but stays out of the list because
        // UpdatePatience picks it in place of the last entry.
        mSmileProgress = new PatienceView { smile = column.great, minVal = 1 - HeartShare, maxVal = 1 };
    }

    /// <summary>A heart, or the thumb, and the stretch of patience that it shows.</summary>
    public sealed class PatienceView
    {
        public View_aixin? view;
        public View_xiaolian? smile;
        public float maxVal;
        public float minVal;
        public bool isBroken;

        /// <summary>
        /// One of view and smile must be set; with neither, the first use of the bar fails on null.
        /// </summary>
        public UiProgressBar Bar => (UiProgressBar?)view ?? smile!;

        public View_heart_break Pieces => view?.broken ?? smile!.broken;

        public void Refill()
        {
            // Max is assigned before Value, and both are 0.2, the unit in which SetpViewProgress
            // writes.
            Bar.Value = Bar.Max = HeartShare;
            view?.c1.SelectedIndex = 0;
            Mend();
        }

        public void Mend() => isBroken = Pieces.Visible = false;
    }
}
