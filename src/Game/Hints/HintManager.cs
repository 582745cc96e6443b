using RoomEscape.Engine.Localization;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Ads;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;
using RoomEscape.Game.PlayerInput;
using RoomEscape.Game.Progress;

namespace RoomEscape.Game.Hints;

/// <summary>
/// The hint window. The current hint is the first entry of <see cref="datas"/> whose progress key is not in the clear
/// list; it is chosen anew each time <see cref="Window"/> opens the window, and changes only there. Each hint offers
/// up to four modes, "Hint1", "Hint2", "Pos" and "Answer", unlocked one after another by rewarded advertisements: the
/// ad controller calls <see cref="ImageLoad"/> to prepare the mode (which also makes the next mode's button
/// pressable), then <see cref="ImageOpen"/> when the reward is earned. A mode is unlocked while its sprite field is
/// set (<see cref="toumei"/> for a mode without picture) and can be reopened without another advertisement until the
/// current hint changes; nothing of this is saved. The image panel is shown and hidden by moving it between two
/// markers. Every picture loaded here is given back when the current hint changes; <see cref="toumei"/> never is.
/// Main thread only; no per-frame work.
/// </summary>
public sealed class HintManager : Component, IDeclaresProgress
{
    /// <summary>The mode names that <see cref="Select"/> and <see cref="selectMode"/> use.</summary>
    public const string Hint1 = "Hint1";
    public const string Hint2 = "Hint2";
    public const string Pos = "Pos";
    public const string Answer = "Answer";

    /// <summary>The text key shown in the error panel when a hint picture cannot be loaded (the hint picture failed to load).</summary>
    public const string PictureLoadFailedText = "Hint.Error.PictureLoadFailed";

    /// <summary>All hints, in the order in which the room is solved; scene.</summary>
    public List<HintData> datas = new();

    /// <summary>The mode being opened ("Hint1", "Hint2", "Pos", "Answer"), or empty.</summary>
    public string selectMode = string.Empty;

    /// <summary>The current hint; at start an empty record that is none of <see cref="datas"/>.</summary>
    public HintData keep = new();

    /// <summary>The ad controller; scene.</summary>
    public GoogleAdMobController? googleAdMobController;

    /// <summary>The unlocked first hint's picture (<see cref="toumei"/> without picture); null while locked.</summary>
    public Sprite? hint1_Sprite;

    /// <summary>The first hint's text, stored when the mode is prepared.</summary>
    public string hint1_text = string.Empty;

    public Sprite? hint2_Sprite;

    public string hint2_text = string.Empty;

    public Sprite? pos_Sprite;

    /// <summary>The current hint's hand position, stored when the position mode is prepared.</summary>
    public HandPos? handPos;

    public Sprite? answer_Sprite;

    public string answer_text = string.Empty;

    /// <summary>The four mode buttons; scene.</summary>
    public ButtonController? hint1_Button;
    public ButtonController? hint2_Button;
    public ButtonController? pos_Button;
    public ButtonController? answer_Button;

    /// <summary>The game manager; scene.</summary>
    public GameManager? gm;

    /// <summary>The hand pointer; scene.</summary>
    public Hand? hand;

    /// <summary>The whole window, the select panel with the mode buttons, and the check panel with Yes and No; scene.</summary>
    public SceneObject? hintPanel;
    public SceneObject? select;
    public SceneObject? check;

    /// <summary>Markers: where the image panel stands when shown, and when hidden (off the visible area); scene.</summary>
    public UiRect? image_Pos_Def;
    public UiRect? image_Pos_Hide;

    /// <summary>The image panel itself; scene.</summary>
    public UiRect? imageClose_Rect;

    /// <summary>The picture and the text of the open mode; scene.</summary>
    public UiImage? image;
    public UiText? text;

    /// <summary>Markers: the text's place for a mode without picture, and below a picture; scene.</summary>
    public UiRect? text_Pos_Center;
    public UiRect? text_Pos_Bottom;

    /// <summary>A fully transparent sprite, shown for a mode without picture; belongs to the scene and is never released.</summary>
    public Sprite? toumei;

    /// <summary>The error panel and its text; scene.</summary>
    public SceneObject? errorMessage;
    public UiText? errorText;

    // A picture prepared for an advertisement whose reward has not (yet) come: this window owns its reference until
    // ImageOpen moves it into a mode's field, or the next preparation or a change of hint gives it back.
    private Sprite? prepared;

    /// <summary>Creation: warns the author when the transparent sprite is missing (modes without picture could never unlock).</summary>
    protected override void OnCreate()
    {
        if (toumei == null)
        {
            Log($"<color=Red>HintManager on '{SceneObject.Path}' has no toumei: a mode without picture cannot be unlocked. Set the transparent sprite in the scene.</color>");
        }
    }

    /// <summary>The hint button: closes the window when it is shown; otherwise chooses the current hint (a new one locks every mode and resets the buttons) and opens it.</summary>
    public void Window()
    {
        PlayCursor();
        if (hintPanel != null && hintPanel.ActiveSelf)
        {
            hintPanel.SetActive(false);
            if (gm?.FlickMGR() is { } f)
            {
                f.Enabled = true;
            }

            return;
        }

        if (check != null && check.ActiveSelf)
        {
            check.SetActive(false);
        }

        if (errorMessage != null && errorMessage.ActiveSelf)
        {
            errorMessage.SetActive(false);
        }

        if (select != null && !select.ActiveSelf)
        {
            select.SetActive(true);
        }

        Log("ヒントウィンドウ初期化");

        HintData? found = null;
        foreach (var data in datas)
        {
            if (!IsCleared(data.name))
            {
                found = data;
                break;
            }
        }

        if (found != null && !ReferenceEquals(found, keep))
        {
            Log("新しいヒントが見つかりました");
            MoveImagePanel(image_Pos_Hide);
            hand?.HandOFF();
            keep = found;

            hint1_Button?.ButtonEnabled(false);
            hint2_Button?.ButtonEnabled(false);
            pos_Button?.ButtonEnabled(false);
            answer_Button?.ButtonEnabled(false);
            if (Has(found.hint1) || Has(found.hint1text))
            {
                hint1_Button?.ButtonEnabled(true);
            }
            else if (Has(found.pos))
            {
                pos_Button?.ButtonEnabled(true);
            }
            else if (HasAnswer(found))
            {
                answer_Button?.ButtonEnabled(true);
            }

            ReleaseLoaded(hint1_Sprite);
            ReleaseLoaded(hint2_Sprite);
            ReleaseLoaded(pos_Sprite);
            ReleaseLoaded(answer_Sprite);
            ReleaseLoaded(prepared);
            prepared = null;

            hint1_Sprite = null;
            hint2_Sprite = null;
            pos_Sprite = null;
            answer_Sprite = null;
            hint1_text = string.Empty;
            hint2_text = string.Empty;
            answer_text = string.Empty;
            handPos = null;
        }

        gm?.FlickMGR()?.FlickSetActive(false);
        hintPanel?.SetActive(true);
    }

    /// <summary>A mode button: opens the mode when it is unlocked, otherwise shows the check panel that offers the advertisement.</summary>
    public void Select(string type)
    {
        selectMode = type;
        PlayCursor();
        select?.SetActive(false);
        switch (type)
        {
            case Hint1:
                OpenTextMode(hint1_Sprite, keep.hint1, hint1_text);
                break;
            case Hint2:
                OpenTextMode(hint2_Sprite, keep.hint2, hint2_text);
                break;
            case Answer:
                OpenTextMode(answer_Sprite, keep.answer, answer_text);
                break;
            case Pos:
                if (pos_Sprite == null)
                {
                    check?.SetActive(true);
                    return;
                }

                ShowImage(pos_Sprite);
                text?.SceneObject.SetActive(false);
                hand?.Request(keep.handPos);
                MoveImagePanel(image_Pos_Def);
                break;
        }
    }

    /// <summary>Yes starts the rewarded advertisement; No clears the mode being opened and goes back to the select panel.</summary>
    public void Check(bool yes)
    {
        if (yes)
        {
            googleAdMobController?.UserChoseToWatchAd();
            Log("Yes");
            return;
        }

        selectMode = string.Empty;
        PlayCursor();
        check?.SetActive(false);
        select?.SetActive(true);
        Log("No");
    }

    /// <summary>
    /// Prepares the mode in <see cref="selectMode"/> behind the hidden image panel: picture, text, hand, and the next
    /// mode's button made pressable. Called by the ad controller under its input block; lifts the block at the end.
    /// Completes with true when the mode is prepared. When a hint picture cannot be loaded it stops there, lifts the
    /// block, shows <see cref="PictureLoadFailedText"/> in the error panel and completes with false: no advertisement
    /// should be shown then.
    /// </summary>
    public async Task<bool> ImageLoad()
    {
        var previous = prepared;
        prepared = null;
        try
        {
            ShowImage(toumei);
            var data = keep;
            switch (selectMode)
            {
                case Hint1:
                    if (Has(data.hint2text))
                    {
                        hint2_Button?.ButtonEnabled(true);
                    }
                    else if (Has(data.pos))
                    {
                        pos_Button?.ButtonEnabled(true);
                    }
                    else if (HasAnswer(data))
                    {
                        answer_Button?.ButtonEnabled(true);
                    }

                    SetText(data.hint1text);
                    hint1_text = data.hint1text;
                    if (!await PictureOrCentre(data.hint1))
                    {
                        return Failed(data.hint1);
                    }

                    ShowText(true);
                    break;

                case Hint2:
                    if (!await PictureOrCentre(data.hint2))
                    {
                        return Failed(data.hint2);
                    }

                    if (Has(data.pos))
                    {
                        pos_Button?.ButtonEnabled(true);
                    }
                    else if (HasAnswer(data))
                    {
                        answer_Button?.ButtonEnabled(true);
                    }

                    SetText(data.hint2text);
                    hint2_text = data.hint2text;
                    ShowText(true);
                    break;

                case Pos:
                    var picture = await LoadPicture(data.pos);
                    if (picture == null)
                    {
                        return Failed(data.pos);
                    }

                    ShowImage(picture);
                    ShowText(false);
                    hand?.Request(data.handPos);
                    handPos = data.handPos;
                    if (HasAnswer(data))
                    {
                        answer_Button?.ButtonEnabled(true);
                    }

                    break;

                case Answer:
                    if (!await PictureOrCentre(data.answer))
                    {
                        return Failed(data.answer);
                    }

                    SetText(data.answerText);
                    answer_text = data.answerText;
                    ShowText(true);
                    break;
            }

            gm?.Block(false, false);
            return true;
        }
        finally
        {
            ReleaseLoaded(previous);
        }
    }

    /// <summary>The reward arrived: shows the image panel and unlocks the mode in <see cref="selectMode"/> with the picture that <see cref="image"/> shows.</summary>
    public void ImageOpen()
    {
        MoveImagePanel(image_Pos_Def);
        var shown = image?.Sprite;
        switch (selectMode)
        {
            case Hint1:
                hint1_Sprite = shown;
                break;
            case Hint2:
                hint2_Sprite = shown;
                break;
            case Pos:
                pos_Sprite = shown;
                break;
            case Answer:
                answer_Sprite = shown;
                break;
            default:
                return;
        }

        // The mode's field owns the prepared picture's reference now.
        if (ReferenceEquals(shown, prepared))
        {
            prepared = null;
        }
    }

    /// <summary>The image panel's close button: hides the panel and the hand, shows the select panel.</summary>
    public void ImageClose()
    {
        MoveImagePanel(image_Pos_Hide);
        hand?.HandOFF();
        select?.SetActive(true);
    }

    /// <summary>Shows (true) or hides (false) the check panel.</summary>
    public void CheckPanel(bool b) => check?.SetActive(b);

    /// <summary>Shows the text of key <paramref name="tex"/> in the error panel, in the player's language.</summary>
    public void ErrorMessage(string tex)
    {
        if (errorText != null)
        {
            LocalizedText.Show(errorText, tex);
        }

        errorMessage?.SetActive(true);
    }

    /// <summary>The error panel's close button: hides it and shows the select panel; the mode being opened stays.</summary>
    public void ErrorMessageClose()
    {
        errorMessage?.SetActive(false);
        select?.SetActive(true);
    }

    /// <summary>Shows (true) or hides (false) the select panel.</summary>
    public void SelectPanel(bool b) => select?.SetActive(b);

    private void OpenTextMode(Sprite? unlocked, string pictureName, string storedText)
    {
        if (unlocked == null)
        {
            check?.SetActive(true);
            return;
        }

        ShowImage(unlocked);
        PlaceText(Has(pictureName) ? text_Pos_Bottom : text_Pos_Center);
        SetText(storedText);
        ShowText(true);
        MoveImagePanel(image_Pos_Def);
    }

    // With a picture name: loads it, shows it and puts the text below it (false when it cannot be loaded). Without:
    // the transparent picture stays and the text goes to the centre.
    private async Task<bool> PictureOrCentre(string pictureName)
    {
        if (!Has(pictureName))
        {
            PlaceText(text_Pos_Center);
            return true;
        }

        var picture = await LoadPicture(pictureName);
        if (picture == null)
        {
            return false;
        }

        ShowImage(picture);
        PlaceText(text_Pos_Bottom);
        return true;
    }

    private async Task<Sprite?> LoadPicture(string pictureName)
    {
        if (gm == null)
        {
            return null;
        }

        var picture = await gm.SpriteLoad(pictureName, GameManager.SpritePackage.none);
        prepared = picture;
        return picture;
    }

    private bool Failed(string pictureName)
    {
        Log($"<color=Red>ヒント画像を読み込めませんでした：{pictureName}</color>");
        ShowImage(toumei);
        gm?.Block(false, false);
        ErrorMessage(PictureLoadFailedText);
        return false;
    }

    private void ReleaseLoaded(Sprite? sprite)
    {
        if (sprite != null && sprite.Name != toumei?.Name)
        {
            gm?.SpriteRelease(sprite);
        }
    }

    private bool IsCleared(string key) => gm?.saveManager?.Check_Clear(key) ?? false;

    private void PlayCursor() => gm?.audioManager?.PlayOneShot(AudioManager.SE.Cursor);

    private void MoveImagePanel(UiRect? marker)
    {
        if (imageClose_Rect != null && marker != null)
        {
            imageClose_Rect.AnchoredPosition = marker.AnchoredPosition;
        }
    }

    private void ShowImage(Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    private void SetText(string key)
    {
        if (text != null)
        {
            LocalizedText.Show(text, key);
        }
    }

    private void ShowText(bool shown) => text?.SceneObject.SetActive(shown);

    private void PlaceText(UiRect? marker)
    {
        if (text?.SceneObject.GetComponent<UiRect>() is { } rect && marker != null)
        {
            rect.AnchoredPosition = marker.AnchoredPosition;
        }
    }

    private static bool Has(string? value) => !string.IsNullOrEmpty(value);

    private static bool HasAnswer(HintData data) => Has(data.answer) || Has(data.answerText);

    /// <summary>Each hint waits for its key in the clear list (the first one not recorded is the current hint).</summary>
    public ProgressDeclaration DeclareProgress() => new()
    {
        Who = "hint list entry",
        Waits = [.. datas.Select(d => new ProgressNote(ProgressFact.Clear(d.name)))],
    };
}
