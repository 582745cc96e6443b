using RoomEscape.Game.Audio;

namespace RoomEscape.Game.GameFlow;

/// <summary>The image fade, the two clear sequences, and the end-of-animation reports that finish them.</summary>
public sealed partial class GameManager
{
    /// <summary>How long <see cref="imageFadeCamera"/> draws the still picture, in milliseconds.</summary>
    public const double StillPictureMs = 50;

    /// <summary>The pause at the end of a fade before a walk-in or an item hand-over starts, in milliseconds.</summary>
    public const double AfterFadePauseMs = 300;

    /// <summary>The pause after a clear's sound before the view is left, in milliseconds.</summary>
    public const double ClearSoundPauseMs = 500;

    /// <summary>How long a walk-in plays the door before it zooms into the further view, in milliseconds.</summary>
    public const int WalkInDoorMs = 1000;

    /// <summary>
    /// Takes the still picture and starts the cross-fade: <see cref="imageFadeCamera"/> draws the screen into the
    /// overlay's picture for <see cref="StillPictureMs"/>, then the overlay is shown and plays "ImageFade" from its start. Completes once the
    /// fade has started; the caller changes the screen beneath the overlay, and the fade's end event
    /// (<see cref="Flag.Type.ImageFade"/>) finishes the sequence through <see cref="FlagManager"/>.
    /// </summary>
    public async Task ImageFade()
    {
        if (imageFadeCamera != null)
        {
            imageFadeCamera.Enabled = true;
        }

        await Wait(StillPictureMs);
        if (imageFadeCamera != null)
        {
            imageFadeCamera.Enabled = false;
        }

        var overlay = imageFadeAnimator
            ?? throw new InvalidOperationException($"GameManager on '{SceneObject.Path}' has no imageFadeAnimator: set the image-fade overlay's animator.");
        overlay.SceneObject.SetActive(true);
        overlay.Play("ImageFade", 0, 0);
    }

    /// <summary>
    /// Leaves the innermost view after a solve: blocks input, waits <paramref name="waitTime"/> ms (none for 0),
    /// plays <paramref name="se"/> and waits <see cref="ClearSoundPauseMs"/> (neither for <see cref="AudioManager.SE.None"/>), shows the
    /// object's open look (<see cref="ObjectCall.ShowOpenLook"/>; or remembers the walk-in into its further view), and under an image fade puts back
    /// what the view was opened from, giving the view's picture back. Records nothing: the caller records first.
    /// Returns at once; the fade's end walks in or lifts the block.
    /// </summary>
    public void Back_Clear(AudioManager.SE se, int waitTime) => RunSequence(() => BackClearSequence(se, waitTime));

    private async Task BackClearSequence(AudioManager.SE se, int waitTime)
    {
        Block(true, true);
        await ClearPause(se, waitTime);
        var view = InnermostView();
        if (view.enterTheRoom != null)
        {
            enterTheRoom = view;
        }
        else
        {
            view.ShowOpenLook();
        }

        room_TreeNum--;
        await ImageFade();
        var target = view.target!;
        target.SceneObject.SetActive(false);
        SpriteRelease(target.Sprite);
        room_Tree[room_TreeNum + 1] = null;
        ShowLevel();
        Log("CLEAR");
    }

    /// <summary>
    /// Changes the innermost view to its after state after a solve: blocks input, the same waits and sound as
    /// <see cref="Back_Clear"/>, keeps <paramref name="getItem"/> (when not empty) for the fade's end, and under an
    /// image fade gives the view its "_After" picture (none when there is none), hides its <c>before</c> and
    /// shows its <c>after</c>. Records nothing. Returns at once; the fade's end hands the item over or lifts the block.
    /// </summary>
    public void AfterChange_Clear(AudioManager.SE se, int waitTime, string? getItem) =>
        RunSequence(() => AfterChangeSequence(se, waitTime, getItem));

    private async Task AfterChangeSequence(AudioManager.SE se, int waitTime, string? getItem)
    {
        Block(true, true);
        await ClearPause(se, waitTime);
        if (!string.IsNullOrEmpty(getItem))
        {
            flag_ItemGet = getItem;
        }

        await ImageFade();
        var view = InnermostView();
        var target = view.target!;
        target.Sprite = RoomSprite(target.SceneObject.Name + "_After");
        view.before?.SetActive(false);
        view.after?.SetActive(true);
    }

    private async Task ClearPause(AudioManager.SE se, int waitTime)
    {
        if (waitTime != 0)
        {
            await Wait(waitTime);
        }

        if (se != AudioManager.SE.None)
        {
            audioManager?.PlayOneShot(se);
            await Wait(ClearSoundPauseMs);
        }
    }

    private ObjectCall InnermostView()
    {
        var view = room_TreeNum >= 0 ? room_Tree[room_TreeNum] : null;
        if (view?.target == null)
        {
            throw new InvalidOperationException($"GameManager on '{SceneObject.Path}': a clear sequence ran with no view open; clears are started from inside a view.");
        }

        return view;
    }

    /// <summary>
    /// The end of the image fade or of a gimmick animation, reported by <see cref="Flag.Action"/>. At the end of a
    /// fade the overlay is hidden, then, in this order of precedence: a remembered walk-in starts after <see cref="AfterFadePauseMs"/>; with
    /// no item waiting the input block is lifted (never once the ending has begun); an item waiting is handed over
    /// after <see cref="AfterFadePauseMs"/>. At the end of a gimmick animation an item waiting is handed over after the same pause and the block is
    /// lifted. Returns at once.
    /// </summary>
    public void FlagManager(Flag.Type type)
    {
        switch (type)
        {
            case Flag.Type.ImageFade:
                RunSequence(ImageFadeEnded);
                break;
            case Flag.Type.AnimationGimmick:
                if (!string.IsNullOrEmpty(flag_ItemGet))
                {
                    RunSequence(GimmickAnimationEnded);
                }

                break;
        }
    }

    private async Task ImageFadeEnded()
    {
        imageFadeAnimator?.SceneObject.SetActive(false);
        if (enterTheRoom != null)
        {
            var walkIn = enterTheRoom;
            await Wait(AfterFadePauseMs);
            walkIn.EnterTheRoom_Outo(WalkInDoorMs);
            enterTheRoom = null;
        }
        else if (string.IsNullOrEmpty(flag_ItemGet))
        {
            if (!escape)
            {
                Block(false, true);
            }
        }
        else
        {
            await Wait(AfterFadePauseMs);
            var item = flag_ItemGet;
            flag_ItemGet = string.Empty;

            // A full bar refuses the item; the block is lifted here then, since no icon will arrive to lift it.
            if (itemManager?.ItemGet(item, null) != true && !escape)
            {
                Block(false, true);
            }
        }
    }

    private async Task GimmickAnimationEnded()
    {
        await Wait(AfterFadePauseMs);
        var item = flag_ItemGet;
        flag_ItemGet = string.Empty;
        itemManager?.ItemGet(item, null);
        Block(false, true);
        Log("Flag ItemGet");
    }
}
