using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Services;

namespace Quillmere.Screens;

/// <summary>
/// A star rating with its thanks and feedback panels. The end-of-game panels carry two of them (the
/// ordinary one and the Classic one); each is this component with its own stars and panels.
/// </summary>
public sealed class RatingWidget : Component
{
    private const int StarCount = 5;

    public int rate;
    public Image?[] stars = new Image?[StarCount];
    public Sprite? active;
    public Sprite? inactive;
    public SceneObject? rate1;
    public SceneObject? rate2;
    public SceneObject? feed1;
    public SceneObject? feed2;

    /// <summary>Where the player types the feedback; what it holds is kept in the feedback file.</summary>
    public TextField? feedbackField;

    /// <summary>Keeps what the player typed; set with the scene.</summary>
    public FeedbackLog? feedbackLog;

    /// <summary>Stars 1 to <paramref name="starIndex"/> light up; 0 dims all five.</summary>
    public void starSelect(int starIndex)
    {
        rate = starIndex;
        for (int j = 1; j <= StarCount; j++)
        {
            var star = j - 1 < stars.Length ? stars[j - 1] : null;
            if (star is not null)
                star.Sprite = j <= starIndex ? active : inactive;
        }
    }

    /// <summary>Three stars or more lead to the store page; fewer ask what to improve.</summary>
    public void Submit()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        rate1?.SetActive(false);
        if (rate >= 3)
        {
            GameServices.OpenStorePage(Scene);
            rate2?.SetActive(true);
        }
        else
        {
            feed1?.SetActive(true);
        }
    }

    /// <summary>Sends the feedback: the text is kept in the feedback file with the stars and the time.</summary>
    public void ShareFeedback()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Log.Info("[RatingWidget] FeedBack_Recieved");
        string text = feedbackField?.Value ?? "";
        feedbackLog?.Append(Scene, rate, text);
        if (feedbackField is not null)
            feedbackField.Value = "";
        feed1?.SetActive(false);
        feed2?.SetActive(true);
    }
}
