using System.Globalization;

namespace Kivra.UiKit;

/// <summary>A two-state button: a tab, a check box, a chip. A click only reports the id; its owner turns it.</summary>
public class ButtonOnOff(Node imageOn, Node imageOff, string id = "") : ImageOnOff(imageOn, imageOff)
{
    Callback? onClickCallback;

    public delegate void Callback(string id);

    public string id { get; set; } = id;
    public Node rectNode => Node;
    public Vector2 anchoredPosition { get => Node.Position; set => Node.Position = value; }

    /// <summary>The caption: the last label of the button, so one laid over both faces comes before theirs.</summary>
    public Label? textUI => Node.AllInChildren<Label>().LastOrDefault();

    /// <summary>The caption's text. Each face may carry a label of its own; all are written.</summary>
    public string label
    {
        get => textUI?.Text ?? "";
        set
        {
            foreach (var caption in Node.AllInChildren<Label>())
                caption.Text = value;
        }
    }

    public void OnClick() => onClickCallback?.Invoke(id);

    public void SetOnClickCallback(Callback? callback) => onClickCallback = callback;

    public bool CheckOn() => isOn;

    public void SetInteractable(bool allowed) => Node.Interactable = allowed;

    public int ParseIdToInt() => ParseId<int>();

    public long ParseIdToLong() => ParseId<long>();

    public float ParseIdToFloat() => ParseId<float>();

    protected override Node Build() => WithFaces(new Button(OnClick));

    T ParseId<T>() where T : struct, INumber<T> => T.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
