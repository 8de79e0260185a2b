/*
 * Fades the photo panel's window out and in, and reports on photos with a sound, a flash and a
 * short note. The window, the note and the flash have a tween each, which is stopped before a new
 * one starts so that two do not pull at the same alpha. The capture manager is told of the hidden
 * state, and its photo event leads to the flash and the note.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

// Hiding the window, and what is said and shown when a photo is taken.
public sealed partial class PhotoModePanel
{
    private const float InterfaceFadeDuration = 0.15f;
    private const float NoteFadeDuration = 0.25f;

    internal UiGroup noteGroup = null!;
    internal Label noteLabel = null!;
    internal UiGroup? flashGroup;
    internal float flashDuration = 0.25f;
    internal SoundData? shutterSfx;

    private Tween interfaceTween;
    private Tween noteTween;
    private Tween flashTween;
    private int interfaceShownFrame = -1;

    private void SetInterfaceHidden(bool isHidden)
    {
        if (isHidden == IsHidden) return;

        captureManager.SetPhotoInterfaceHidden(isHidden);
        // Input changes at once and does not wait for the fade, so a window that is fading out
        // takes no more clicks.
        interfaceGroup.SetInput(!isHidden);
        interfaceTween.Stop();
        interfaceTween = interfaceGroup.FadeTo(isHidden ? 0f : 1f, InterfaceFadeDuration);
        if (isHidden)
        {
            ShowNote(interfaceHiddenText.Or("{0}  Show interface", GetPrompt(hideInterfaceAction)), photoSettings.HiddenNoteDuration);
        }
        else
        {
            interfaceShownFrame = Clock.Frame;
            HideNote();
        }
    }

    private void ShowNote(string text, float duration)
    {
        noteTween.Stop();
        (noteLabel.Text, noteGroup.Alpha) = (text, 1f);
        // The fade waits for the duration first: a note given 2 seconds is gone after 2.25.
        noteTween = noteGroup.FadeTo(0f, NoteFadeDuration, delay: duration);
    }

    private void HideNote()
    {
        // Also stops a fade that is still waiting out its delay.
        noteTween.Stop();
        noteGroup.Alpha = 0f;
    }

    private void Flash()
    {
        if (flashGroup is null) return;

        flashTween.Stop();
        flashGroup.Alpha = 1f;
        flashTween = flashGroup.FadeTo(0f, flashDuration);
    }

    private void CaptureManager_OnPhotoTaken(bool isSaved, string path)
    {
        if (!IsOpen) return;

        if (isSaved)
        {
            AudioManager.Instance?.PlayUI(shutterSfx);
            Flash();
        }

        // With the window hidden the sound and the flash remain, but no note is laid over the
        // view, not even for a failed photo.
        if (IsHidden) return;

        // The noparse tag keeps angle brackets in a path from being read as markup. A saved photo
        // with an empty path gets the plain message.
        var note = !isSaved ? photoFailedText.Or("The photo could not be saved")
            : path.Length > 0 ? $"{photoSavedText.Or("Photo saved")}\n<size=70%><noparse>{path}</noparse></size>"
            : photoSavedText.Or("Photo saved");
        ShowNote(note, photoSettings.SavedNoteDuration);
    }
}
