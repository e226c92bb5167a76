/*
 * Checks the pieces that face stores and servers: digests, offline answers, link building, sharing
 * and the rating dialog. ServerCommunication records the requests it is asked for and answers with
 * failure, so the tests read its Requests list instead of a network. Links that would leave the
 * program are collected by the engine's Opener. The link and text builders are plain functions,
 * while the rating dialog depends on the engine's preferences and time.
 */
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Services;

/// <summary>The score server's inert client, the game-service stubs, the store links, sharing and the rating dialog.</summary>
public sealed class StoreAndScoreServerTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();

    public void Dispose()
    {
        // The settings are process-wide and one test puts a salt into them, so they go back to the
        // defaults here.
        ServiceSettings.Current = new ServiceSettings();
        _engine.Dispose();
    }

    /// <summary>
    /// The third row splits "abc" into text and salt and expects the digest of the first, which
    /// fixes that the salt is appended after the text.
    /// </summary>
    [Theory]
    [InlineData("abc", "", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("", "", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("ab", "c", "900150983cd24fb0d6963f7d28e17f72")]
    public void The_digest_is_md5_of_the_text_and_the_salt_in_32_lower_case_hexadecimal_digits(string text, string salt, string digest) =>
        Assert.Equal(digest, ServerCommunication.Md5Sum(text, salt));

    [Fact]
    public void The_salt_comes_from_the_settings_and_is_empty_by_default()
    {
        Assert.Equal("", new ServiceSettings().ScoreServerSalt);
        // With no folder given, the salt can come only from the arguments.
        var settings = ServiceSettings.Load(["--score-server-salt", "c"], _ => null, null, _engine.Log);
        ServiceSettings.Current = settings;
        // Without a salt argument the digest takes the one in the current settings: "ab" with "c"
        // must equal "abc" with an empty salt.
        Assert.Equal(ServerCommunication.Md5Sum("abc", ""), ServerCommunication.Md5Sum("ab"));
    }

    [Fact]
    public void Every_server_request_completes_at_once_with_a_failure_and_sends_nothing()
    {
        var client = _engine.CreateObject("Server").AddComponent<ServerCommunication>();
        var answers = new List<(bool, string)>();
        // The name holds markup and a space, which must not keep the request from completing.
        client.CheckIfHighscore("1", "KLONDIKE", "id", "Player <b>", 100, 50, 60, (ok, text) => answers.Add((ok, text)));
        _engine.StepFrames(1);
        var leaderboard = client.GetHighscoreFromServer("1", "0", 2461000, (ok, text) => answers.Add((ok, text)));
        // The leaderboard request is an enumerator, driven to its end by hand here so that its
        // callback runs without the engine.
        while (leaderboard.MoveNext())
        {
        }
        Assert.Equal([(false, ""), (false, "")], answers);
        // Both requests are recorded by path in the order they were made, although each is
        // answered with failure and an empty text.
        Assert.Equal([ServerCommunication.ADD_SCORE_PATH, ServerCommunication.GET_SCORE_PATH], client.Requests);
    }

    [Fact]
    public void Game_services_never_sign_in_and_a_second_start_only_warns()
    {
        var warnings = new List<string>();
        _engine.Log.LineWritten += e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        };
        var services = _engine.CreateObject("GameServices").AddComponent<GameServicesHelper>();
        var started = 0;
        services.Init(() => started++);
        // The second Init skips its callback, so the counter stays at 1.
        services.Init(() => started++);
        Assert.Equal(1, started);
        Assert.Contains("GameServicesHelper has been initialized", warnings);
        var statuses = new List<GameServicesHelper.AuthenticateStatus>();
        // Each call must report to its own callback; two calls give two answers.
        services.Authenticate(statuses.Add);
        services.Authenticate(statuses.Add);
        Assert.Equal([GameServicesHelper.AuthenticateStatus.InternalError, GameServicesHelper.AuthenticateStatus.InternalError], statuses);
        Assert.False(services.IsAuthenticated());
    }

    /// <summary>
    /// The referrer is one query value that holds a query of its own, so its inner = and &amp;
    /// appear as %3D and %26. The last row casts numbers outside both enums, which must give
    /// "unknown" for the application and the lead instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(PromotionLeadType.MORE_GAMES_SCREEN, SolitaireGroupType.FREECELL, "freecelleapp%26utm_medium%3Dmoregames")]
    [InlineData(PromotionLeadType.END_GAME_SUGGESTION, SolitaireGroupType.SPIDER, "spiderapp%26utm_medium%3Dendgame")]
    [InlineData((PromotionLeadType)7, (SolitaireGroupType)99, "unknownapp%26utm_medium%3Dunknown")]
    public void The_referrer_link_names_the_application_the_lead_and_the_version(PromotionLeadType lead, SolitaireGroupType group, string words) =>
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.spider&referrer=utm_source%3D" + words
                     + "%26utm_term%3Dapp%26utm_content%3D1.5%26utm_campaign%3D1.5",
            Common.ReferrerLink(lead, "com.example.spider", group, 1.5f));

    [Fact]
    public void Another_edition_opens_its_store_web_page_in_the_browser_and_its_referrer_goes_to_the_inert_client()
    {
        var client = _engine.CreateObject("Server").AddComponent<ServerCommunication>();
        // Creating the Singletons object is enough for Common to reach this client; the test keeps
        // no reference to it.
        new Singletons().ServerCommunication = client;
        Common.OpenOtherApplication(PromotionLeadType.END_GAME_SUGGESTION, "com.example.freecell");
        // The opened address carries no referrer; that part goes only into the client's request,
        // checked next.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.freecell", Assert.Single(_engine.Opener.Opened));
        Assert.Contains("utm_medium%3Dendgame", Assert.Single(client.Requests));
    }

    /// <summary>
    /// The arguments are distinct markers, so the result shows which text was picked. An edition
    /// without texts of its own, such as WINDOWS, gets "KS" with "CB".
    /// </summary>
    [Theory]
    [InlineData(ApplicationType.ANDROID_KLONDIKE, "KS", "KB")]
    [InlineData(ApplicationType.IOS_SPIDER, "SS", "SB")]
    [InlineData(ApplicationType.ANDROID_FREECELL, "FS", "FB")]
    [InlineData(ApplicationType.WINDOWS, "KS", "CB")]
    [InlineData(ApplicationType.ANDROID_COLLECTION, "KS", "CB")]
    public void Each_edition_shares_its_own_texts_and_the_others_the_collection_body_under_the_klondike_subject(ApplicationType edition,
        string subject, string body) =>
        Assert.Equal((subject, body), Common.ShareTexts(edition, "KS", "KB", "SS", "SB", "FS", "FB", "CB"));

    [Fact]
    public void A_share_mail_escapes_every_part_so_no_text_adds_headers()
    {
        // The body tries to smuggle in a line break and a cc field. Encoded as %0A, %26 and %3D
        // they stay part of the body. The empty recipient leaves nothing between "mailto:" and the
        // question mark.
        var address = Common.MailAddress("", "Play & win", "Line one\nbcc=x@y.z&cc=a@b.c");
        Assert.Equal("mailto:?subject=Play%20%26%20win&body=Line%20one%0Abcc%3Dx%40y.z%26cc%3Da%40b.c", address);
        Assert.True(_engine.Opener.Open(address));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_rating_is_stored_and_only_one_above_three_opens_the_store_page(int stars, bool opensStore)
    {
        var dialog = _engine.CreateObject("Rate").AddComponent<ControllerRateUs>();
        // StarClicked takes a position counted from 0, so three stars means position 2.
        dialog.StarClicked(stars - 1);
        // The clicked star and those before it are lit: for 3 the five flags are true, true, true,
        // false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), dialog.LitStars);
        dialog.ContinueClicked();
        Assert.Equal(stars, PreferencesX.GetInt(ControllerRateUs.prefKeyUserRate));
        // Nothing else in this test opens a link, so one entry means the store page; at three
        // stars the list stays empty.
        Assert.Equal(opensStore, _engine.Opener.Opened.Count == 1);
        Assert.True(dialog.IsMessageShown);
        // The message goes away by itself within 2.1 s of engine time, and the later button is
        // usable after that.
        _engine.StepSeconds(2.1);
        Assert.False(dialog.IsMessageShown);
        Assert.True(dialog.IsLaterUsable);

        // The next dialog starts with the confirmed rating and counts one more session.
        var next = _engine.CreateObject("Rate2").AddComponent<ControllerRateUs>();
        Assert.Equal(stars, next.userRate);
        // The first dialog counted session 1, and the count is shared through the same engine, so
        // this one reads 2.
        Assert.Equal(2, next.SessionCounter);
    }
}
