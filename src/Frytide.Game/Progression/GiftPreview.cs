namespace Frytide.Game.Progression;

/// <summary>The bubble over a gift that shows what is in it. A touch anywhere else on the screen puts it away.</summary>
internal sealed class GiftPreview
{
    private readonly View_RewardPreview _view;
    private UiObject? _gift;

    public GiftPreview(UiComponent screen, View_RewardPreview view)
    {
        _view = view;
        screen.TouchBegan.Add(OnTouch);
    }

    public void Reset()
    {
        _gift = null;
        _view.Visible = false;
    }

    public void Toggle(UiObject gift, OrderedDictionary<string, int> rewards)
    {
        if (gift == _gift)
        {
            Hide();
            return;
        }

        _gift = gift;
        _view.Visible = true;
        _view.Position = gift.Position;
        _view.RewardList.RemoveChildrenToPool();
        float width = 0;
        foreach (var (key, count) in rewards)
        {
            var item = (View_PreviewItem)_view.RewardList.AddItemFromPool();
            item.ItemIcon.Url = TaskHelper.GetPropIconUrl(key);
            item.quantity.Text = TaskHelper.GetRewardDescription(key, count);
            width += item.Width;
        }

        _view.face.Width += width - _view.RewardList.Width;
        _view.RewardList.Width = width;
        _view.hide.Stop();
        _view.show.Play();
    }

    public void Hide()
    {
        if (_gift is not null)
        {
            _gift = null;
            _view.show.Stop();
            _view.hide.Play();
        }
    }

    // A touch on the open gift is left to its click, which would otherwise open the bubble again.
    private void OnTouch(UiEventArgs touch)
    {
        var touched = touch.Source as UiObject;
        while (touched is not null && touched != _gift)
        {
            touched = touched.Parent;
        }

        if (touched is null)
        {
            Hide();
        }
    }
}
