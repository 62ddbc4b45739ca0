using Quillmere.Engine;

namespace Quillmere.Screens;

/// <summary>The main menu (mode choice).</summary>
public class UIMain : UIScreen
{
    private static readonly string[] FlagNames = { "ENG", "KOR", "JPN" };

    public SceneObject? Btn_Language;

    /// <summary>Shows the flag of the language at <paramref name="index"/> on the language button.</summary>
    public void ChangeFlag(int index)
    {
        if (Btn_Language is null)
            return;
        for (int i = 0; i < FlagNames.Length; i++)
            Btn_Language.FindChild(FlagNames[i])?.SetActive(i == index);
    }
}
