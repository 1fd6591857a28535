namespace Vesk.Game.Online.Backend;

/// <summary>The backend's addresses and constants.</summary>
public static class AppC
{
    private static OnlineSettings Settings => Application.Current.Require<OnlineSettings>();

    public static class URL
    {
        public static string DomainName => Settings.BackendUrl;

        public static string ForntDomainName => DomainName;

        public static string loginWithCodeURL => DomainName + "api/users/signinCode";

        public static string sendPuntuationURL => DomainName + "api/participations/submitGrade";

        public static string getUserInfo => DomainName + "app/user/info";
    }

    /// <summary>Only the time-out is read. The four AES texts come from the installation's settings.</summary>
    public static class Config
    {
        public const string ppUserInfo = "UserToken";

        public static string UserAESkey => Settings.UserAESkey;

        public static string UserAESiv => Settings.UserAESiv;

        public static string DataAESkey => Settings.DataAESkey;

        public static string DataAESiv => Settings.DataAESiv;

        public const int seccondsToTimeout = 15;
        public const int downloadsTimeout = 180;

        public static string savedDataPath => Path.Combine(Application.Current.Options.PersistentDataPath, "savedData");

        public const int autoQuestInQuiz = 6;
        public const int minHotSpotsForAutoQuiz = 6;
        public const int maxIMGResolution = 3000;
        public const int maxVideoResolution = 1920;
        public const int maxVideoSecconds = 1800;
        public const int maxHotSpotsPerScene = 50;
        public const int maxImagesPerHotSpot = 6;
        public const int maxCustomScenes = 100;
        public const int maxImagesPerScene = 100;
        public const int maxAllowedQuestionsPernQuiz = 10;
    }
}
