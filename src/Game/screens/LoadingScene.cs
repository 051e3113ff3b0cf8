using System.Globalization;
using System.Numerics;
using Ovelle.Game.Controller;
using Ovelle.Game.Services;
using Ovelle.Game.Settings;
using Ovelle.Platform.Core;
using Ovelle.Platform.Device;
using Ovelle.Platform.Logging;
using Ovelle.Platform.Scene;
using Ovelle.Platform.Storage;
using Ovelle.Platform.UI;

namespace Ovelle.Game.Screens;

/// <summary>
/// The loading overlay of the stage: waits until the saved match is restored and the first advert has had its
/// chance, then asks for the start-of-app advert and the rate prompt and removes itself.
/// </summary>
public sealed class LoadingScene : Component, ISceneShared
{
    public const string ObjectName = "LoadingScene";
    const string LOG_TAG = "ZeltoLog_LoadingScene:";
    public const float RESTORE_CUT_OFF_SECONDS = 6f;
    public const float END_TIME = 7f;
    public const float END_TIME_FIRST_RUN = 10f;

    public float eplapsedTime;
    public bool OpenADShow;
    public bool isFirstStart;
    public float EndTime = END_TIME;
    public DateTime TimeStart;

    /// <summary>Builds the overlay: a quiet label over the table that takes no pointer hits.</summary>
    public static LoadingScene Build(Scene scene)
    {
        var canvas = scene.CreateObject(ObjectName);
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = 0.5f });
        var label = canvas.CreateChild("Label")
            .Anchor(new Vector2(0.5f, 0.06f), new Vector2(0.5f, 0.06f), new Vector2(300, 32), Vector2.Zero);
        label.AddComponent(new Text { Value = "Loading…", FontSize = 20, Color = new Rgba(1, 1, 1, 0.7f) });
        return canvas.AddComponent<LoadingScene>();
    }

    static IPreferenceStore? Store => Registry.HasCurrent ? Registry.Current.Find<IPreferenceStore>() : null;

    static DateTime Now => Registry.HasCurrent ? DeviceClock.Current.Now : DateTime.Now;

    protected override void Start()
    {
        Log.Info(LOG_TAG + "Screen.orientation:" + GameSettings.Instance.orientationType);
        TimeStart = Now;
        Log.Info(LOG_TAG + "FirstTime" + Analytics.FormatTime(TimeStart));
        if (string.IsNullOrEmpty(Store?.GetString(PrefKeys.FirstLogin, "") ?? ""))
        {
            Log.Info(LOG_TAG + "FirstLogin");
            isFirstStart = true;
            EndTime = END_TIME_FIRST_RUN;
        }
    }

    protected override void Update(float deltaTime)
    {
        eplapsedTime += deltaTime;
        var ads = ADManager.Instance;
        if (AdServiceManager.Instance is { IsOpenAdAvailable: true } && !OpenADShow && ads != null)
        {
            Log.Info(LOG_TAG + "ADPlaySplashTime:" + SecondsSinceStart());
            OpenADShow = true;
            bool first = isFirstStart;
            ads.ADPlaySplash(() => { if (first) ads.FirstOpenADFinish = true; });
        }
        var restore = Scene.Instances.Find<ContinueModeGame>();
        if (eplapsedTime >= RESTORE_CUT_OFF_SECONDS && restore != null) restore.SetLoadSuccess(true);
        if (restore is not { LoadSuccess: true }) return;
        // With adverts switched off there is no advert to give its chance: the restore alone decides.
        bool advertsSettled = !AdServiceManager.AdsOn
            || (OpenADShow && (!isFirstStart || ads is { isFirstISADReady: true }));
        if (advertsSettled || eplapsedTime >= EndTime) Finish(ads);
    }

    void Finish(ADManager? ads)
    {
        Log.Info(LOG_TAG + "AllLoadTime:" + SecondsSinceStart());
        if (isFirstStart)
        {
            if (Store is { } store)
            {
                store.SetString(PrefKeys.FirstLogin, "False");
                store.Flush();
            }
            ADManager.ADPlayInterstitial("AppStartFirst", true, () => { if (ads != null) ads.FirstISFinish = true; });
            Analytics.Ad_Splash_Show_Triger_Event(OpenADShow, "AppStartFirst");
        }
        else if (!OpenADShow) ADManager.ADPlayInterstitial("AppStart", true);
        RatePromptPackage.RequestReview();
        Scene.Destroy(SceneObject);
    }

    // The seconds component of the time since the start (0 to 59), not the total.
    string SecondsSinceStart() => (Now - TimeStart).Seconds.ToString(CultureInfo.InvariantCulture);
}
