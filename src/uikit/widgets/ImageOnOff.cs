/*
 * The state is not stored apart: isOn reads whether the "on" face is active, and Turn sets both
 * faces to opposite values.
 */
namespace Kivra.UiKit;

/// <summary>Shows one of two faces. It takes the size of the first, and is off until it is turned.</summary>
public class ImageOnOff(Node imageOn, Node imageOff) : Component
{
    public enum ActionOnCreate { None, TurnOn, TurnOff }

    public Node m_ImageOn { get; } = imageOn.Hidden();
    public Node m_ImageOff { get; } = imageOff;
    public ActionOnCreate m_ActionOnCreate { get; init; }
    public bool isOn => m_ImageOn.ActiveSelf;

    public void TurnOn() => Turn(true);

    public void TurnOff() => Turn(false);

    public void Turn(bool on)
    {
        m_ImageOn.SetActive(on);
        m_ImageOff.SetActive(!on);
    }

    public void SetActive(bool active) => Node.SetActive(active);

    protected override Node Build() => WithFaces(new Node());

    /// <summary>
    /// The faces must have their size by now, as the holder copies that of m_ImageOn.
    /// </summary>
    protected Node WithFaces(Node holder) => holder.Sized(m_ImageOn.Size).Holding(m_ImageOff, m_ImageOn);

    protected override void OnCreated()
    {
        // None leaves the faces as they were, so an earlier Turn is kept.
        if (m_ActionOnCreate != ActionOnCreate.None)
            Turn(m_ActionOnCreate == ActionOnCreate.TurnOn);
    }
}
