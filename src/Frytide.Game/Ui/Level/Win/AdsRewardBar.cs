using System.Globalization;

namespace Frytide.Game.Ui.Level.Win;

/// <summary>A pointer that sweeps over five zones; the one where it stops decides the bonus for watching a video.</summary>
public sealed class AdsRewardBar
{
    private const float _step = 5.8f;
    private const float _minX = 10;

    private static readonly float[] _targetTitle = [0.2f, 0.5f, 1, 0.5f, 0.2f];

    private float[] _clockWisePos = [];
    private View_AdsRewardBar? Display;
    private UiButton _targetButton = null!;
    private float _maxX;
    private int _inCount;
    private int _currentTargetId;
    private bool _isClockwise;

    public bool IsActive { get; set; }

    public int SelectReward => (int)(_targetTitle[_currentTargetId] * _inCount);

    public void InitBar(View_AdsRewardBar rewardBar, int inCount, UiButton button)
    {
        (Display, _inCount, _targetButton) = (rewardBar, inCount, button);
        _maxX = rewardBar.Width - _minX;
        _isClockwise = true;
        _currentTargetId = 0;
        _clockWisePos = [rewardBar.a1.X, rewardBar.a2.X, rewardBar.a3.X, rewardBar.a4.X, rewardBar.a5.X];
        rewardBar.Point.X = _minX;
    }

    public void Update()
    {
        if (!IsActive || Display is null or { IsDisposed: true })
        {
            return;
        }

        var x = Display.Point.X += _isClockwise ? _step : -_step;
        _isClockwise = _isClockwise ? x <= _maxX : x < _minX;
        var zone = _clockWisePos.Length - 1;
        while (zone > 0 && x < _clockWisePos[zone])
        {
            zone--;
        }

        if (zone != _currentTargetId)
        {
            _currentTargetId = zone;
            _targetButton.Title = string.Format(CultureInfo.InvariantCulture, PanelTexts.Ui("UI_WatchADCoins"), _inCount + SelectReward);
        }
    }
}
