namespace Kivra.Table;

/// <summary>A seat's turn ring: it drains once over the turn, turning orange and then red, and hides at the end.</summary>
public sealed class RoundTime(Picture ring) : Component
{
    public Color colorG = new(0, 1, 0), colorO = new(1, 95f / 255, 0), colorR = new(1, 0, 0);

    ICallback.CallFunc6<bool, float>? conditionO, conditionR;
    float run, remain, elapsed, speed;

    public Picture m_ImgTime { get; } = ring;

    public bool onRun { get; set; }

    /// <summary>The next run's length and the time left of it; a negative time left means a whole run. Takes effect at the next <see cref="Play"/>.</summary>
    public void Set(float secondsRun, float secondsRemain)
    {
        run = secondsRun;
        remain = secondsRemain >= 0 ? secondsRemain : secondsRun;
        speed = secondsRun > 0 ? 1 / secondsRun : 0;
    }

    public void Play(bool stopFirst)
    {
        if (stopFirst) Stop();
        if (!onRun && run > 0 && remain > 0)
        {
            elapsed = run - remain;
            onRun = true;
            SetActive(true);

            // A shortened time left is for the turn under way only; the next turn runs whole again.
            remain = run;
        }
        m_ImgTime.Color = colorG;
        m_ImgTime.FillAmount = run > 0 ? 1 - elapsed / run : 1;
    }

    public void Stop()
    {
        elapsed = 0;
        onRun = false;
        SetActive(false);
    }

    public void SetActive(bool active) => m_ImgTime.SetActive(active);

    public void SetColor(Color g, Color o, Color r) => (colorG, colorO, colorR) = (g, o, r);

    public void SetConditionO(ICallback.CallFunc6<bool, float> condition) => conditionO = condition;

    public void SetConditionR(ICallback.CallFunc6<bool, float> condition) => conditionR = condition;

    protected override void OnCreated()
    {
        conditionR ??= fraction => fraction > 0.75f;
        conditionO ??= fraction => fraction > 0.5f;
        if (!onRun) SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!onRun) return;
        var delta = Stage.DeltaTime;
        elapsed += delta;
        m_ImgTime.FillAmount -= speed * delta;
        var fraction = elapsed / run;
        if (conditionR!(fraction)) m_ImgTime.Color = colorR;
        else if (conditionO!(fraction)) m_ImgTime.Color = colorO;
        if (elapsed >= run) Stop();
    }
}
