/*
 * Turns each reported play into stored counters and compares those with the threshold arrays in
 * apiData. UpdateLevelPlayed is the entry point: a play not seen before raises one count for its
 * mode, checked for service B, and one count across modes, checked for analytics and service A.
 * The session count then rises even when the play was a repeat. Counters and milestone flags live
 * in the preference store, so progress carries over between runs.
 */
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game;

namespace Quillmere.Services;

/// <summary>
/// Counts plays and sessions and sends each play and session milestone once: to analytics, and to the
/// attribution services through <see cref="Integration"/>.
/// </summary>
public class LevelStats : ServiceComponent<LevelStats>
{
    public const string A_PlayCountKey = "A_PlayCount";
    public const string B_PlayCountSuffix = "_B_PlayCount";
    public static string SessionsKey => StoredSettings.SessionsPlayed.Key;

    public APIData apiData = new();

    /// <summary>Plays count towards the level milestones.</summary>
    public bool Level_Based_Game = true;

    /// <summary>Every call counts a session towards the session milestones.</summary>
    public bool Session_Based_Game = true;

    private PreferenceStore Prefs => Scene.Preferences;

    /// <summary>Counts play number <paramref name="level"/> of mode <paramref name="diff"/> once, and a session.</summary>
    public void UpdateLevelPlayed(string category, string diff, int level)
    {
        // Mode and number joined form the key, so mode "X" at level 12 is stored as "X12"; a
        // stored 1 keeps a replay from raising the play counts again.
        string playKey = diff + level;
        if (Prefs.GetInt(playKey) == 0 && Level_Based_Game)
        {
            Prefs.SetInt(playKey, 1);
            int bCount = Prefs.GetInt(diff + B_PlayCountSuffix) + 1;
            int aCount = Prefs.GetInt(A_PlayCountKey) + 1;
            Prefs.SetInt(diff + B_PlayCountSuffix, bCount);
            Prefs.SetInt(A_PlayCountKey, aCount);
            SendBLevelMilestones(diff, bCount);
            SendALevelMilestones(aCount);
        }
        else
        {
            Log.Info("[LevelStats] level completed previously");
        }
        if (Session_Based_Game)
            CountSession();
    }

    private void SendBLevelMilestones(string mode, int count)
    {
        var tokens = apiData.category.Find(mode);
        if (tokens is null)
        {
            Log.Warning("[LevelStats] Field '" + Categorize.FieldPrefix + mode + "' not found!");
            return;
        }
        var thresholds = apiData.B_LevelThresholds;
        // Thresholds and tokens pair up by index, so the loop stops at the shorter array: 5
        // thresholds with 3 tokens check only indexes 0 to 2.
        int length = MilestoneArrays.CommonLength("B level", thresholds.Length, tokens.Length);
        for (int i = 0; i < length; i++)
        {
            // The threshold test must come first, because TakeMilestone uses up the flag. With
            // thresholds 5 and 10, a count of 7 takes index 0 only and leaves index 1 for later.
            // The flag is stored by index, so reordering the settings ties flags already taken to
            // other thresholds.
            if (count >= thresholds[i] && TakeMilestone(mode + "EventLevelReached" + i))
                Attribution(integration => integration.B.SendEvent(tokens[i]));
        }
    }

    private void SendALevelMilestones(int count)
    {
        int length = MilestoneArrays.CommonLength("A level",
            apiData.A_LevelThresholds.Length, apiData.LevelEventNames.Length, apiData.A_LevelEventNames.Length);
        for (int i = 0; i < length; i++)
        {
            // These keys carry no mode prefix, which keeps them apart from the per-mode flags of
            // service B.
            if (count < apiData.A_LevelThresholds[i] || !TakeMilestone("EventLevelReached" + i))
                continue;
            Analytics.Send(apiData.LevelEventNames[i]);
            SendToRunningA(apiData.A_LevelEventNames[i]);
        }
    }

    private void CountSession()
    {
        int sessions = StoredSettings.SessionsPlayed.Get(Prefs) + 1;
        StoredSettings.SessionsPlayed.Set(Prefs, sessions);
        int length = MilestoneArrays.CommonLength("session", apiData.A_SessionThresholds.Length,
            apiData.SessionEventNames.Length, apiData.A_SessionEventNames.Length, apiData.B_SessionEventTokens.Length);
        for (int i = 0; i < length; i++)
        {
            // Using "less than" rather than "not equal" lets a threshold lowered below the current
            // count still fire at the next session.
            if (sessions < apiData.A_SessionThresholds[i] || !TakeMilestone("EventSessionReached" + i))
                continue;
            Analytics.Send(apiData.SessionEventNames[i]);
            SendToRunningA(apiData.A_SessionEventNames[i]);
            string token = apiData.B_SessionEventTokens[i];
            Attribution(integration => integration.B.SendEvent(token));
        }
    }

    /// <summary>True the first time a milestone key is taken: its flag drops from 1 (the default) to 0.</summary>
    private bool TakeMilestone(string key)
    {
        // A key never stored reads as 1, so new milestones need no setup before they can be taken.
        if (Prefs.GetInt(key, 1) != 1)
            return false;
        Prefs.SetInt(key, 0);
        return true;
    }

    private void SendToRunningA(string eventName) => Attribution(integration =>
    {
        if (integration.A.IsRunning)
            integration.A.SendEvent(eventName);
    });

    private static void Attribution(Action<Integration> send)
    {
        // Without an Integration instance the send is skipped, while analytics events go out
        // separately.
        if (Integration.Instance is { } integration)
            send(integration);
    }
}
