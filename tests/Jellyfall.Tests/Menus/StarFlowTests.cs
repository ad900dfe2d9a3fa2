/*
 * Reads the stars line of the records screen before and after stars move, to pin down which
 * movements are counted. StarFlow opens the screen from the stages page and closes it again, so a
 * test has to be on that page when it calls it. Changes made through the resource handler are
 * counted, while amounts written straight into storage are not. The balance is checked beside the
 * line, so a purchase that is paid but not counted, or counted but not paid, shows up.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Play.Replays;
using Jellyfall.Tests.Menus.Main;
using Jellyfall.Tests.Menus.Store;
using Jellyfall.Tests.Records;
using Jellyfall.Tests.Services.Adverts;

namespace Jellyfall.Tests.Menus;

/// <summary>
/// The stars earned and spent on the records screen, counted where the player gains and pays them: an advert's
/// gift, the store, a lock popup; a won level and a watched replay count nothing.
/// </summary>
public class StarFlowTests
{
    private const string SCREEN = "/Canvas/Popups/RecordsScreen/Panel/";
    private const string STORE = "/Canvas/StorePage/Store/Content/";
    private const string RESULT = "/Canvas/Popups/StoreResults/StoreResult/Panel/";

    /// <summary>Opens the records screen from the stages page, reads the stars line and closes it again.</summary>
    public static string StarFlow(HeadlessHost host)
    {
        host.Tap("/Canvas/StagesPage/RecordsButton");
        var shown = host.TextOf(SCREEN + "StarFlow");
        host.Tap(SCREEN + "CloseButton");
        return shown;
    }

    /// <summary>
    /// The 602 spent is the 490 of the lock popup plus 112 for one skull and then ten. Starting
    /// from 612, this leaves the balance of 10 checked below.
    /// </summary>
    public static TheoryData<DeviceLanguage, string, string> Languages => new()
    {
        { DeviceLanguage.English, "Stars earned 0   Stars spent 0", "Stars earned 0   Stars spent 602" },
        { DeviceLanguage.Korean, "얻은 별 0   쓴 별 0", "얻은 별 0   쓴 별 602" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Stars_paid_in_the_store_and_on_a_lock_popup_count_as_spent_and_a_refused_purchase_counts_nothing(
        DeviceLanguage language, string before, string after)
    {
        // Put in the store as a cloud load would: neither earned nor spent.
        var session = new MainSceneSession(language: language, progress: _ => StoreHost.SetStored(ContractsTables.RESOURCE_DIAMOND, 612));
        var host = session.Host;
        Assert.Equal(before, StarFlow(host));

        host.Tap("/Canvas/Tabs/Store");
        host.Tap(STORE + "Skull/Buy1");
        // Each purchase puts up a result popup, which is closed before the next tap so that it
        // does not stand in the way.
        host.Tap(RESULT + "Close");
        host.Tap(STORE + "Skull/Buy10");
        host.Tap(RESULT + "Close");
        host.Tap("/Canvas/Tabs/Stages");
        session.ShowPanel(1);
        session.TapEnter("Change");
        host.Tap("/Canvas/Popups/LockPopup/Panel/Buy");
        host.Tap(RESULT + "Close");
        host.Tap("/Canvas/Tabs/Store");
        // Only 10 stars are left here, too few for meat, so this is the refused purchase; it must
        // change neither the balance nor the spent count.
        host.Tap(STORE + "Meat/Buy1");
        Assert.Equal("Not enough star", host.TextOf(RESULT + "Message"));
        host.Tap(RESULT + "Close");
        // Back to the stages page, where the button that StarFlow taps is found.
        host.Tap("/Canvas/Tabs/Stages");

        Assert.Equal(10, session.Root.resourceHandler.GetResourcObject().Diamond);
        Assert.Equal(after, StarFlow(host));
    }

    [Fact]
    public void A_claimed_advert_gift_counts_as_earned()
    {
        var session = AdvertSession.Open();
        // The scripted draw of 6 leads to a gift of 5 stars. A new player starts with 1 star,
        // hence the balance of 6 and the 5 earned.
        session.Random.NextGiftDraw(6);
        session.PressAdvertButton();
        // The services answer once after the button is pressed, before the video can be watched,
        // and once more after it ends, before the gift can be claimed.
        session.LetServicesAnswer();
        session.Ads.Video.WatchToEnd();
        session.LetServicesAnswer();

        session.TapAt(AdvertSession.Popup + "/Panel/Claim");

        Assert.Equal(6, session.Resources.Diamond);
        Assert.Equal("Stars earned 5   Stars spent 0", StarFlow(session.Host));
    }

    [Fact]
    public void A_won_level_and_its_watched_replay_count_no_stars()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root =>
        {
            // Gives both counters values other than zero, so that a reset as well as an extra
            // count would change the final line.
            root.resourceHandler.AddDiamond(7);
            root.resourceHandler.SpendDiamond(3);
        });
        session.Start();
        Assert.True(session.PlayPerfectly());
        var store = (InMemorySettingsStore)session.Host.Services.Settings;
        // Taken after the win and before the replay, so the later comparison covers the replay
        // alone.
        var recorded = PlaySession.Root.resourceHandler.GetResourcObject().Diamond;
        session.Tap("PopupSuccess/Panel/WatchButton");
        session.Host.Step();
        Assert.True(ReplaySession.IsOn);
        // Counted only once the replay is on, so saves made while winning or while opening the
        // replay do not matter.
        var saves = store.SaveCount;
        var run = session.Host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>().run;

        // Runs 120 frames past the run's last step, so that the end of the replay is covered by
        // the save check as well.
        WatchStepping.Frames(session.Host, run.Result.EndStep + 120);
        Assert.Equal(saves, store.SaveCount);
        session.Host.Tap("/WatchLayer/WatchBar/LeaveButton");
        session.Host.Step();

        Assert.Equal(recorded, PlaySession.Root.resourceHandler.GetResourcObject().Diamond);
        Assert.Equal("Stars earned 7   Stars spent 3", StarFlow(session.Host));
    }
}
