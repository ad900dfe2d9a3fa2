using Jellyfall.Texts;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The two columns of the choice dialog, this device and the cloud, the newer on the left: each with its title,
/// when it was saved, its summary and its stars and levels won. Rows line up from the top across both columns.
/// </summary>
public sealed class CloudChoiceSides : Component
{
    private const float SIDE_X = 160;
    private const float SUMMARY_TOP = -272;

    /// <summary>Columns holding the texts "Title", "Saved", the summary and "Details".</summary>
    public SceneObject cloudSide = null!;
    public SceneObject deviceSide = null!;
    public Text deviceData = null!;

    /// <param name="cloudData">The cloud's summary, already filled.</param>
    public void Show(CloudChoice choice, Text cloudData, CloudDialogTexts texts, Labels labels)
    {
        deviceData.Value = CloudNullResource.Summary(choice.Device);
        Fill(cloudSide, choice.Offered.IsConflictCopy ? texts.ConflictCopy : texts.Cloud, CloudSideText.Saved(choice.Offered.Modified, texts), CloudSideText.Details(choice.Cloud, texts, labels));
        Fill(deviceSide, texts.ThisDevice, CloudSideText.Saved(choice.DeviceSaved, texts), CloudSideText.Details(choice.Device, texts, labels));
        cloudSide.LocalPosition = cloudSide.LocalPosition with { X = choice.CloudFirst ? -SIDE_X : SIDE_X };
        deviceSide.LocalPosition = deviceSide.LocalPosition with { X = choice.CloudFirst ? SIDE_X : -SIDE_X };
        AlignRows(cloudData);
    }

    private static void Fill(SceneObject side, string title, string saved, string details)
    {
        side.Find("Title")!.RequireComponent<Text>().Value = title;
        side.Find("Saved")!.RequireComponent<Text>().Value = saved;
        side.Find("Details")!.RequireComponent<Text>().Value = details;
    }

    /// <summary>Texts are centred in their boxes: fit each box to its lines, so the two columns' rows line up from the top.</summary>
    private void AlignRows(Text cloudData)
    {
        var cloudDetails = cloudSide.Find("Details")!.RequireComponent<Text>();
        var deviceDetails = deviceSide.Find("Details")!.RequireComponent<Text>();
        var detailsTop = SUMMARY_TOP + ((Math.Max(Lines(cloudData), Lines(deviceData)) + 1) * cloudData.FontSize);
        foreach (var (text, top) in new[] { (cloudData, SUMMARY_TOP), (deviceData, SUMMARY_TOP), (cloudDetails, detailsTop), (deviceDetails, detailsTop) })
        {
            var height = Lines(text) * text.FontSize;
            text.Size = text.Size with { Y = height };
            text.Object.LocalPosition = text.Object.LocalPosition with { Y = top + (height / 2) };
        }
    }

    private static int Lines(Text text) => text.Value.Count(c => c == '\n') + 1;
}
