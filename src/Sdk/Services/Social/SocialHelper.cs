using System.Collections;
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Social;

/// <summary>Hears how a sign-in to the game service ended: a result code and the player's id, name and picture.</summary>
public delegate void onLoginService(int result, string id, string name, string picture);

/// <summary>
/// The way to the platform's game service: sign-in, leaderboards and achievements. It lies dormant in this
/// build: the game calls none of it, and only the Java calls, the installed-app test, the delayed sign-in check
/// and the avatar do anything.
/// </summary>
public sealed class SocialHelper : Component
{
    public const string JavaClassName = "com.helper.game.VtHelper";
    public const string GamesPackage = "com.google.android.play.games";

    /// <summary>An avatar address no longer than this is no address.</summary>
    public const int ShortestAvatarUrl = 5;
    public const int AvatarSize = 100;

    public static SocialHelper? Instance => PerWorld<SocialHelper>.Value.Alive();

    public string achiveMentIdSunmit = "";
    public int flagAuthent = -1;
    public string leaderboadIdSubmit = "";
    public int pointtoSubmit;
    public double progressAchivementSunmit = 1;
    /// <summary>1 and 2: signed in, or signing in.</summary>
    public int stateAuthent;
    public int stepAchiveSunmit;

    static void Log(string line) => World.Current.Log.Info("mysdk: " + line);

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<SocialHelper>.Value = this;
    }

    protected override void OnDestroyed()
    {
        if (PerWorld<SocialHelper>.Value == this) PerWorld<SocialHelper>.Value = null;
    }

    public bool checkGamePlayInstalled()
    {
        Log("checkGamePlayInstalled");
        return GameHelperAndroid.checkPackageAppIsPresent(GamesPackage);
    }

    public void authentSocial(onLoginService onLoginService) { }

    /// <summary>After <paramref name="seconds"/>, tells a sign-in that never started that it failed.</summary>
    public IEnumerator authentSocialDelay(onLoginService onLoginService, float seconds)
    {
        Log("social authentSocialDelay 1");
        yield return Wait.Seconds(seconds);
        Log("social authentSocialDelay 2");
        if (stateAuthent is 1 or 2) yield break;
        if (stateAuthent == 0)
        {
            Log("social authentSocialDelay 3");
            yield break;
        }
        onLoginService?.Invoke(0, "", "", "");
    }

    public string getImgUrl() => "";

    public void showAvatar(Image img, Action<bool>? cb)
    {
        string url = getImgUrl();
        if (url.Length <= ShortestAvatarUrl)
        {
            cb?.Invoke(false);
            return;
        }
        ImageLoader.LoadImageSprite(url, AvatarSize, AvatarSize, sprite =>
        {
            if (sprite == null)
            {
                cb?.Invoke(false);
                return;
            }
            if (img.Alive() is { } alive) alive.Sprite = sprite.texture;
            cb?.Invoke(true);
        });
    }

    public void showLeaderBoard() { }

    public void showArchivement() { }

    public string getLeaderBoardId(int type) => "";

    /// <summary>Whether the player is signed in to the game service, or signing in.</summary>
    public bool isSignedIn => stateAuthent is 1 or 2;

    /// <summary>Sends nothing in this build, signed in or not.</summary>
    public void submitScore(int type, long score) { }

    public void submitArchivement(int archivement, double progress) { }

    public void incrementAchievement(int archivement, int stepAchive) { }

    public void _submitArchivement(string archivementid, double progress) { }

    public void _submitScore(string lid, long score) { }

    public void _showArchivement() { }

    public void _incrementAchievement(string aid, int step) { }

    public void _showLeaderBoard() { }

    public static void javaAuthen() => JavaStatic("login");

    public static void javaSubmitscore(int score, string lid) => JavaStatic("submitScore", (object)score, lid);

    public static void javaShowLeaderboard() => JavaStatic("showLeaderBoard");

    /// <summary>
    /// A static call on the helper's Java class, made as the Java side expects: through an object of that class,
    /// which is let go after the call (the bridge's objects hold nothing more to free). A Java error reaches the caller.
    /// </summary>
    static void JavaStatic(string method, params object?[] args)
    {
        var bridge = World.Current.Services.TryGet<JavaBridge>() ?? throw new JavaException("no Java bridge on this platform");
        _ = bridge.New(JavaClassName);
        bridge.CallStatic(JavaClassName, method, args);
    }
}
