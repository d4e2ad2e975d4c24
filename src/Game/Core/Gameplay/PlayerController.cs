namespace DoodleDuo;

/// <summary>Turns the first touch into a stroke: draws it, measures it, and tests each point against the answer area.</summary>
public sealed class PlayerController : Component
{
    /// <summary>The layer of the levels' answer areas.</summary>
    public const int DrawCollider = 8;

    private const int raycastMask = 1 << DrawCollider;
    private const float RestSeconds = 0.1f;

    public required InkLine line;

    /// <summary>Shows a stroke that did not win.</summary>
    public required MissedStroke missed;

    /// <summary>Follows the finger during the event.</summary>
    public required ParticleEmitter drawEffect;
    public required LineStyle normalLine, eventLine;
    public required (Color From, Color To) normalLineColor, eventLineColor;

    /// <summary>Strokes are taken. Whoever covers the level clears this, and sets it again.</summary>
    public bool IsPlaying;

    /// <summary>The level has been won, and any further stroke fails.</summary>
    public bool IsWin;

    private bool IsTouched;

    /// <summary>Every point so far lies in the answer area.</summary>
    private bool IsClear;
    private float lineLong;
    private bool IsEvent;

    /// <summary>How long the finger may still rest before the drawing sound pauses.</summary>
    private float Delay;

    public static PlayerController Ins => App.Require<PlayerController>();

    public void OnNewLevel()
    {
        ForgetStroke();
        missed.Forget();
        IsPlaying = true;
        IsWin = false;
    }

    /// <summary>Stops drawing for a popup, and returns what its closing should call.</summary>
    public Action Suspend()
    {
        IsPlaying = false;
        return () => IsPlaying = true;
    }

    public void OnDataLoadEnd()
    {
        IsEvent = GameData.Ins.XmasEvent;
        line.Width = (IsEvent ? eventLine : normalLine).Width;
        (line.Color, line.SecondColor) = IsEvent ? eventLineColor : normalLineColor;
    }

    protected override void OnWake() => App.Provide(this);

    protected override void OnFirstFrame() => GameRemoteConfig.OnApplyParam += OnDataLoadEnd;

    protected override void OnFrame()
    {
        // A stroke that won while a screen was sliding, or under a skip video, would start two things at once.
        if (!IsPlaying || CanvasManager.Ins.IsAnimationRun || App.Input.IsCaptured || GameManager.Ins.curLevel == null)
        {
            if (IsTouched)
                ForgetStroke();
            return;
        }

        var touch = App.Input.Touches is [var first, ..] ? first : null;
        if (touch is { Stage: TouchStage.Pressed, IsOnUI: false })
            Begin(touch.Position / Stage.UnitsPerWorldUnit);
        else if (IsTouched)
            Follow(touch);
    }

    private static bool IsInAnswerArea(Vector2 point) => App.Stage.HitTest(point, raycastMask) != null;

    private void Begin(Vector2 point)
    {
        ForgetStroke();
        missed.Forget();
        IsTouched = true;
        GameManager.Ins.HideTutorialHand();
        line.Add(point);
        IsClear = true;
        Extend(point);
        if (IsEvent)
            drawEffect.Play();
    }

    private void Follow(Touch? touch)
    {
        if (touch == null || touch.Stage == TouchStage.Lost)
        {
            missed.Hold(line.Points);
            ForgetStroke();
            GameManager.Ins.OnStrokeFailed();
        }
        else if (touch.Stage == TouchStage.Lifted)
        {
            var (isInside, length) = (IsClear, lineLong);
            missed.Hold(line.Points);
            ForgetStroke();
            GameManager.Ins.OnStrokeEnd(isInside, length);
        }
        else if (!Trace(touch))
        {
            Rest();
        }
    }

    /// <summary>False if the touch has not come anywhere new.</summary>
    private bool Trace(Touch touch)
    {
        var pointsBefore = line.Points.Count;
        foreach (var position in touch.Trail)
        {
            if (position / Stage.UnitsPerWorldUnit is var point && point != line.Points[^1])
                Extend(point);
        }

        return line.Points.Count > pointsBefore;
    }

    private void Extend(Vector2 point)
    {
        Delay = RestSeconds;
        SoundManager.Ins.PlayDrawClip();
        lineLong += Vector2.Distance(line.Points[^1], point);
        line.Add(point);
        IsClear = IsClear && IsInAnswerArea(point);
        if (IsEvent)
            drawEffect.Owner.WorldPosition = point;
    }

    private void Rest()
    {
        if (Delay > 0)
            Delay -= App.Clock.Delta;
        else
            SoundManager.Ins.StopDrawClip();
    }

    private void ForgetStroke()
    {
        drawEffect.Stop();
        SoundManager.Ins.StopDrawClip();
        line.Clear();
        IsTouched = IsClear = false;
        lineLong = 0;
    }
}
