/*
 * Decides whether a finished stroke wins the level, and gathers figures on the way. OnStrokeEnd
 * counts each stroke and passes those inside the answer area to CheckWin, which compares the
 * length with the level's minimum and ends in OnWin or OnStrokeFailed. CreateLevel clears the
 * figures through ResetStatistics, and ReportEnd sends them when the level is won or skipped.
 */
namespace DoodleDuo;

// Judging strokes, and the figures that a level reports when it ends.
public sealed partial class GameManager
{
    public required ParticleEmitter WinEffect;

    private double PlayingTime;
    private double _startTime;
    private int _drawCount;
    private int _drawHintCount;
    private bool _isHintUsed;
    private bool _isSkipped;
    private bool _draw_area;
    private bool _draw_in_result_area;
    private int _draw_in_result_areaCount;

    /// <summary>Counts a finished stroke, and judges it if it stayed inside the answer area.</summary>
    public void OnStrokeEnd(bool isInside, float lineLong)
    {
        _drawCount++;
        _drawHintCount += _isHintUsed ? 1 : 0;
        _draw_in_result_areaCount += isInside ? 1 : 0;
        // A stroke that ends after the win is turned away as well, so one level cannot be won
        // twice here.
        if (!isInside || PlayerController.Ins.IsWin)
        {
            OnStrokeFailed();
            return;
        }

        // Set before the length is judged, so a stroke that is inside but too short still counts
        // as drawn in the area.
        _draw_area = true;
        _draw_in_result_area |= _isHintUsed;
        CheckWin(lineLong);
    }

    public void CheckWin(float lineLong)
    {
        // The scale is a share of the level's minimum length: with 0.8 and a minimum of 100, a
        // stroke of 80 wins and one of 79 fails.
        var scale = _isHintUsed ? GameData.Ins.difficulty_after_hint : GameData.Ins.difficulty_before_hint;
        if (lineLong < scale * curLevel!.minLength)
        {
            OnStrokeFailed();
            return;
        }

        PlayerController.Ins.IsWin = true;
        SoundManager.Ins.PlayAudioClip(SoundId.Win, 1);
        WinEffect.Play();
        curLevel.hintParent.Hide();
        OnWin();
    }

    public void OnStrokeFailed()
    {
        PlayerController.Ins.missed.Show();
        ShowTutorialHand();
        Vibro();
        SoundManager.Ins.PlayAudioClip(SoundId.Fail, 1);
    }

    /// <summary>
    /// Runs for every level created, so a replay starts from zero too.
    /// </summary>
    private void ResetStatistics()
    {
        PlayingTime = _startTime = App.Clock.Time;
        _drawCount = _drawHintCount = _draw_in_result_areaCount = 0;
        _isHintUsed = _isSkipped = _draw_area = _draw_in_result_area = false;
    }

    /// <summary>
    /// Reads the flags as they stand, so OnSkipLevel sets _isSkipped first. The casts drop
    /// fractions: 12.9 seconds are reported as 12.
    /// </summary>
    private void ReportEnd()
    {
        int playtime = (int)(App.Clock.Time - PlayingTime), time = (int)(App.Clock.Time - _startTime);
        if (IsChallenge)
        {
            GameTracking.TrackingChallengeEnd(
                curLevelNum, playtime, _drawCount, time, "win", _isHintUsed, _isSkipped,
                _drawHintCount, _draw_area, false, _draw_in_result_areaCount);
        }
        else
        {
            GameTracking.TrackingEnd(
                curLevelNum, playtime, _drawCount, time, _isHintUsed, _isSkipped,
                _drawHintCount, _draw_area, _draw_in_result_area, _draw_in_result_areaCount);
        }
    }
}
