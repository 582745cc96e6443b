using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Game.GameFlow;

/// <summary>
/// Pages of pictures shown one at a time in one image (the how-to-play panel). <see cref="Next"/> turns to the next
/// page; on the last page it starts again from the first and fires <see cref="onFinished"/>. Opening the book
/// (enabling its object) shows the first page.
/// </summary>
public sealed class PictureBook : Component
{
    public List<Sprite?> pages = new();
    public UiImage? page;

    /// <summary>The label of the turning button and the text keys it shows: "Next", or the finishing word on the last page.</summary>
    public UiText? nextLabel;
    public string nextText = "HowToPlay.Next";
    public string lastText = "HowToPlay.Done";

    /// <summary>Fired when Next is pressed on the last page.</summary>
    public ActionList onFinished = new();

    /// <summary>The page shown, from 0.</summary>
    public int current;

    protected override void OnEnable() => Show(0);

    /// <summary>Turns to the next page, or finishes on the last one.</summary>
    public void Next()
    {
        if (current >= pages.Count - 1)
        {
            Show(0);
            onFinished.Invoke();
            return;
        }

        Show(current + 1);
    }

    /// <summary>Replaces page <paramref name="index"/> (its picture in another language); shown at once when it is the open page.</summary>
    public void SetPage(int index, Sprite? picture)
    {
        if (index < 0 || index >= pages.Count)
        {
            return;
        }

        pages[index] = picture;
        if (index == current && page != null)
        {
            page.Sprite = picture;
        }
    }

    private void Show(int index)
    {
        current = pages.Count == 0 ? 0 : Math.Clamp(index, 0, pages.Count - 1);
        if (page != null && pages.Count > 0)
        {
            page.Sprite = pages[current];
        }

        if (nextLabel != null)
        {
            LocalizedText.Show(nextLabel, current >= pages.Count - 1 ? lastText : nextText);
        }
    }
}
