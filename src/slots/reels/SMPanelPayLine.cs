/*
 * Gathers the lines that Build made and plays their previews one at a time. A tapped tab reaches
 * OnPreview through the callback set in OnCreated.
 */
namespace Kivra.Slots;

/// <summary>The pay lines over the reels. The player previews a line by tapping its number, unless the game is busy.</summary>
public sealed partial class SMPanelPayLine : Component
{
    readonly List<SMPayLine> lstPayLine = [];
    ICallback.CallFunc5<bool>? checkWorkingCB;

    public IReadOnlyList<SMPayLine> lines => lstPayLine;

    public void SetCheckWorkingCallback(ICallback.CallFunc5<bool>? callback) => checkWorkingCB = callback;

    public void SetLineData(int index, bool active, string label)
    {
        // Positions in the list match line numbers because Build lays the lines out in index
        // order; an index outside the list is ignored.
        if (index < 0 || index >= lstPayLine.Count) return;
        lstPayLine[index].SetActive(active);
        lstPayLine[index].SetLabel(label);
    }

    /// <summary>
    /// Hides won lines as well as previews, since StopPreview deactivates the line even when no
    /// preview runs.
    /// </summary>
    public void StopAllLine() => lstPayLine.ForEach(line => line.StopPreview());

    public void OnPreview(int id)
    {
        if (checkWorkingCB?.Invoke() == true) return;
        StopAllLine();
        lstPayLine.Find(line => line.id == id)?.PlayPreview();
    }

    protected override void OnCreated()
    {
        lstPayLine.Clear();
        foreach (var child in m_GroupPayLine.Children)
            if (child.Get<SMPayLine>() is { } line)
            {
                lstPayLine.Add(line);
                line.SetOnPreviewCallback((id, _) => OnPreview(id));
            }
    }
}
