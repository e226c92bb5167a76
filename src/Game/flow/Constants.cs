namespace Solitaire.Flow;

/// <summary>
/// The application's fixed values: frame rate, delays, limits, thresholds, preference keys, resource folders,
/// view-template names, request paths, analytics event names and the built-in easy deals. Each value is read
/// where it is used; the class holds no state.
/// </summary>
public static class Constants
{
    // Timing and screen (seconds unless noted).
    public const int FRAMES_PER_SECONDS_RATE = 60;
    public const float WIDE_ASPECT_RATIO = 1.5f;
    public const float NARROW_ASPECT_RATIO = 1.9f;
    public const float FREQUENCY_IN_SECONDS_OF_DELAY_BEFORE_NEW_GAME = 0.05f;
    public const float FREQUENCY_IN_SECONDS_OF_ORIENTATION_CHANGE = 0.2f;
    public const float MIN_LAYOUT_BUILD_DELAY_AFTER_STATUS_BAR_CHANGED_IN_ANDROID = 0.5f;
    public const float MAX_LAYOUT_BUILD_DELAY_AFTER_STATUS_BAR_CHANGED_IN_ANDROID = 5.0f;
    public const float WAIT_PERIOD_BEFORE_CHECKING_IF_SCREEN_SIZE_CHANGED_AFTER_AD = 3.0f;
    public const float TIMER_REFRESH_RATE_IN_SECOUNDS = 1.0f;
    public const float SERVER_TIMEOUT_PERIOD = 20.0f;
    public const float END_GAME_SCREEN_DELAY = 0.3f;

    // Game flow and limits.
    public const int MAX_EASY_GAMES_AFTER_INSTALLATION = 2;
    public const int MAX_LOSING_STREAK_BEFORE_SOLVABLE_GAME = 2;
    public const int MAXIMUM_REDEALS_POSSIBLE = 100000;
    public const int NUMBER_OF_DAILY_CHALLENGES_TO_DISPLAY = 30;
    public const int NUMBER_OF_ALL_TIME_RECORDS_TO_KEEP = 100;
    public const int NUMBER_OF_NUMBERED_GAMES = 32000;
    public const int NUMBER_OF_SOLVABLE_GAMES = 20000;
    public const int MIN_PLAYER_NAME_LENGTH = 3;
    public const int MAX_PLAYER_NAME_LENGTH = 25;
    public const int NUMBER_OF_CHALLENGE_WINS_FOR_FIRST_CHANGE_NAME_SUGGESTION = 1;
    public const int NUMBER_OF_CHALLENGE_WINS_FOR_SECOND_CHANGE_NAME_SUGGESTION = 2;
    public const int NUMBER_OF_CHALLENGE_WINS_FOR_THIRD_CHANGE_NAME_SUGGESTION = 5;
    public const int MAX_EMAIL_LENGTH = 100;
    public const int MAX_FEEDBACK_LENGTH = 1024;
    public const int MAXIMUM_TIMES_TO_SUGGEST_TO_RATE_US = 3;
    public const int DEFAULT_MINIMUM_WINS_BEFORE_RATE_US = 15;
    public const int NUMBER_OF_DAYS_AFTER_INSTALLATION_BEFORE_SUGGESTING_TO_RATE = 2;
    public const int NUMBER_OF_DAYS_COOLDOWN_BEFORE_RESUGGESTING_TO_RATE = 7;

    /// <summary>In megabytes: a device with less memory counts as weak.</summary>
    public const int WEAK_DEVICE_MEMORY_LIMIT = 550;

    public const int MAX_LEADERBOARD_LINES_TO_DISPLAY = 100;

    // Interstitial pacing (seconds).
    public const float DONT_SHOW_ADS_INDICATOR = -1.0f;
    public const float ADS_DEFAULT_COOLDOWN_IN_SECONDS = 120.0f;
    public const float ADS_COOLDOWN_IN_SECONDS_IF_PREVOUS_GET_ISNT_LOADED = 240.0f;
    public const float ADS_SLOW_COOLDOWN_IN_SECONDS = 600.0f;
    public const float ADS_MAXIMUM_COOLDOWN_IN_SECONDS = 3600.0f;

    // Texts, keys and names.
    public const char WEB_STRING_ELEMENTS_SEPERATOR = '~';
    public const string WEB_STRING_ELEMENT_GROUPS_SEPERATOR = "~~";
    public const string BACKGROUNDS_RESOURCES_FOLDER = "Backgrounds/";
    public const string DECKS_SPRITES_RESOURCES_FOLDER = "DecksSprites/";
    public const string CARD_UI_CONNECTOR = "CardUIConnector";
    public const string STOCK_UI_CONNECTOR = "StockUIConnector";
    public const string WASTE_UI_CONNECTOR = "WasteUIConnector";
    public const string FOUNDATION_UI_CONNECTOR = "FoundationUIConnector";
    public const string PILE_UI_CONNECTOR = "PileUIConnector";
    public const string CELL_UI_CONNECTOR = "CellUIConnector";
    public const string SAVED_OPTIONS = "SAVED_OPTIONS";
    public const string SAVED_DAILY_CHALLENGE = "SAVED_DAILY_CHALLENGE";
    public const string SAVED_SOLVED_DAILY_CHALLENGE = "SAVED_DAILY_CHALLENGE_STATISTICS";
    public const string IS_TO_DELETE_PREFS = "IS_TO_DELETE_PREFS";
    public const string SAVED_PLAYER_STATS = "SAVED_PLAYER_STATS";

    // The stored key keeps its historical spelling: players' existing achievements live under it.
    public const string SAVED_ACHIEVEMENTS = "SAVED_ACHIVEMENTS";

    public const string SAVED_GAME_0 = "SAVED_GAME_0";
    public const string SAVED_GAME_FOR_RESTART = "SAVED_GAME_FOR_RESTART";
    public const string SAVED_GAME_FOR_DEBUG = "SAVED_GAME_FOR_DEBUG";
    public const string SAVED_GAME_MANAGER_DATA = "SAVED_GAME_MANAGER_DATA";
    public const string ACHIEVEMENT_ANALYTICS_EVENT_NAME = "Achievement";
    public const string SHARE_ANALYTICS_EVENT_NAME = "Share";
    public const string IOS_COMPANY_CODE = "compant_code";

    // Endpoints and identifiers belong to a deployment. This build ships none: the score server's address is
    // empty (the score-server client sends nothing), and so are the store links and the alternative store's
    // identifiers. The request paths are fixed by the server's interface.
    private const string SCORE_SERVER_ADDRESS = "";
    public const string SERVER_FEEDBACK_URL = SCORE_SERVER_ADDRESS + "/solitaire/v1/feedback.php";
    public const string SERVER_ADD_SCORE_URL = SCORE_SERVER_ADDRESS + "/solitaire/v1/addscore.php";
    public const string SERVER_GET_SCORE_URL = SCORE_SERVER_ADDRESS + "/solitaire/v1/getscore.php";
    public const string ANDROID_CAMPAIGN_LINK_URL = "";
    public const string IOS_CAMPAIGN_LINK_URL = "";

    // A signing salt compiled into every copy of the program can be read out of it and signs nothing, so none
    // is shipped; a deployment that talks to a real score server supplies its own through its settings.
    public const string HASH_KEY_TO_SERVER = "";

    public const string AMAZON_APP_ID = "";
    public const string AMAZON_ADMOB_APP_ID = "";
    public const string AMAZON_ADMOB_AD_ID = "";

    // The built-in easy deals: the first (number 0) and second (number 1) easy deal of Klondike draw one,
    // Klondike draw three, the three Spider types and the FreeCell types, as deal strings of card ids.
    public const string KLONDIKE_TURN1_FIRST_EASY_GAME =
        "26,25,22,21,24,45,48,10,43,49,28,11,44,20,34,27,47,3,31,39,9,19,35,40,12,13,6,4,42,16,14,38,5,50,37,46,41,23,7,2,51,33,30,0,8,29,32,36,18,15,1,17";

    public const string KLONDIKE_TURN1_SECOND_EASY_GAME =
        "24,17,22,20,19,40,31,30,36,48,16,28,2,33,11,43,46,3,14,1,35,4,6,15,18,41,26,51,44,38,27,34,25,23,12,21,50,8,49,47,42,37,5,10,0,45,7,32,9,39,13,29";

    public const string KLONDIKE_TURN3_FIRST_EASY_GAME =
        "0,50,35,41,7,23,17,12,14,11,22,8,16,31,51,29,34,3,40,49,38,37,10,43,24,32,21,45,19,44,33,9,2,13,1,25,6,47,5,4,39,18,20,36,42,48,46,26,30,27,28,15";

    public const string KLONDIKE_TURN3_SECOND_EASY_GAME =
        "7,37,8,29,19,40,13,0,3,33,43,2,39,17,20,35,28,50,26,32,45,11,12,21,31,23,4,36,16,47,18,41,30,51,42,44,46,25,49,24,48,14,1,10,15,22,38,27,9,5,34,6";

    public const string SPIDER_SUIT1_FIRST_EASY_GAME =
        "42,63,53,85,45,11,46,75,70,18,49,43,99,79,97,65,56,92,25,3,50,100,48,17,55,82,81,98,8,74,2,52,32,29,61,38,10,5,64,84,72,15,13,22,39,44,34,36,31,14,28,58,33,37,27,87,95,26,86,90,88,12,0,101,93,103,35,6,23,4,57,7,51,16,40,67,69,41,102,89,80,21,47,78,91,96,68,30,66,60,19,83,71,76,77,20,54,94,73,9,24,59,1,62";

    public const string SPIDER_SUIT1_SECOND_EASY_GAME =
        "5,13,15,76,56,48,4,97,32,7,58,91,60,95,31,61,3,36,84,92,1,77,53,19,69,51,81,93,33,54,41,29,72,50,24,63,80,82,87,59,40,14,98,10,28,96,75,37,25,30,83,21,49,65,9,47,68,100,27,43,44,102,17,89,85,42,22,2,8,52,73,74,103,26,88,18,101,71,62,39,12,66,16,45,64,23,55,0,20,34,86,79,57,99,46,78,70,90,67,35,94,11,38,6";

    public const string SPIDER_SUIT2_FIRST_EASY_GAME =
        "2,8,95,85,64,37,80,14,103,60,29,86,19,99,45,15,67,48,42,101,98,25,96,70,17,0,50,59,57,89,73,6,49,87,33,5,20,75,100,38,66,71,44,76,53,69,81,46,13,63,92,26,4,36,55,9,78,24,72,84,21,68,77,65,97,32,83,35,79,52,23,16,90,3,94,10,40,28,39,1,58,54,74,30,91,88,11,47,43,31,51,18,7,93,34,102,22,12,62,56,61,41,82,27";

    public const string SPIDER_SUIT2_SECOND_EASY_GAME =
        "44,64,32,59,18,34,86,99,68,39,12,29,2,56,3,61,94,35,91,28,103,85,43,67,53,31,20,5,65,1,10,26,42,24,90,62,92,93,79,46,45,52,47,74,21,57,27,19,8,17,96,89,88,23,50,58,25,63,77,48,40,0,7,95,82,6,11,38,102,76,33,22,37,14,9,69,4,97,55,70,78,81,41,84,15,60,80,100,75,101,87,30,54,71,49,98,66,83,13,73,36,16,72,51";

    public const string SPIDER_SUIT4_FIRST_EASY_GAME =
        "5,87,1,83,71,81,72,95,34,42,9,8,69,30,90,56,0,26,70,82,19,29,48,86,6,75,64,20,10,40,11,98,85,99,52,73,3,23,27,28,43,65,49,74,39,37,35,22,91,84,4,100,36,80,14,79,21,15,68,102,58,31,61,51,12,63,33,77,97,47,57,60,92,54,44,7,62,76,101,18,41,50,59,13,46,88,24,32,66,94,78,38,2,93,96,67,53,55,103,17,89,45,25,16";

    public const string SPIDER_SUIT4_SECOND_EASY_GAME =
        "10,78,2,43,24,33,29,63,62,98,37,4,19,0,101,67,79,55,65,96,95,66,38,70,3,71,15,97,54,94,81,85,25,44,87,80,11,5,16,21,84,1,27,6,61,76,48,90,57,69,9,93,17,31,58,42,51,20,23,88,73,53,34,30,32,92,91,36,102,89,41,35,83,47,45,59,52,49,56,14,46,103,18,39,64,77,12,40,68,8,75,100,74,22,50,82,60,86,13,7,26,99,28,72";

    public const string FREECELL_FIRST_EASY_GAME =
        "12,37,32,11,47,38,41,19,30,49,43,26,14,45,3,29,31,36,51,1,5,25,50,27,40,28,0,13,2,15,10,17,24,23,46,35,22,34,9,21,39,18,20,42,8,33,7,4,6,44,16,48";

    public const string FREECELL_SECOND_EASY_GAME =
        "10,48,33,40,5,50,15,47,34,23,31,3,37,32,27,45,49,22,9,13,44,29,18,46,51,21,35,12,16,43,25,26,19,1,41,42,4,7,28,39,17,20,38,2,11,0,6,8,14,36,24,30";
}
