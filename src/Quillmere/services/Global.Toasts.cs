using Quillmere.Engine;
using Quillmere.SceneSetup;

namespace Quillmere.Services;

public partial class Global
{
    /// <summary>The panel that shows a toast, and its label; set with the scene.</summary>
    public SceneObject? toastPanel;
    public Text? toastText;

    /// <summary>How long each toast stays up, in seconds.</summary>
    public float toastSeconds = ServiceTheme.ToastSeconds;

    /// <summary>The message of the toast on screen, or null when none is.</summary>
    public string? toastString;

    // Each request keeps its own message: a later toast waits its turn instead of overwriting the one shown.
    private readonly Queue<string> pendingToasts = new();
    private float toastShownFor;

    /// <summary>Messages waiting behind the one on screen, oldest first.</summary>
    public IReadOnlyCollection<string> PendingToasts => pendingToasts;

    /// <summary>Shows <paramref name="message"/> near the bottom of the window for a moment, after any earlier ones.</summary>
    public void MyShowToastMethod(string message) => showToastOnUiThread(message);

    /// <summary>Queues a toast; it is drawn on the next frame if no other is up.</summary>
    public void showToastOnUiThread(string message)
    {
        if (string.IsNullOrWhiteSpace(message))
            return;
        pendingToasts.Enqueue(message);
        if (toastString is null)
            showToast();
    }

    /// <summary>Puts the next queued message on screen, in the current language's font.</summary>
    public void showToast()
    {
        if (!pendingToasts.TryDequeue(out var message))
        {
            toastString = null;
            toastPanel?.SetActive(false);
            return;
        }
        toastString = message;
        toastShownFor = 0;
        if (toastText is not null)
        {
            toastText.Font = GameFonts.For(Language);
            toastText.Value = message;
        }
        if (toastPanel is not null)
        {
            toastPanel.SetActive(true);
            toastPanel.SetAsLastSibling();
        }
    }

    private void StepToasts()
    {
        if (toastString is null)
            return;
        toastShownFor += Time.DeltaTime;
        if (toastShownFor >= toastSeconds)
            showToast();
    }
}
