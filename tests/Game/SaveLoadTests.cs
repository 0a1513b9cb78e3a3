/*
 * Runs the night's save and the following load on the real main scene and compares what comes
 * back. The usual path is NewGame, StartMainScene, some changes and a save, then Dispose,
 * NewProcess and a second StartMainScene, whose load steps happen while the game runs its first
 * 0.6 s. Assertions on loaded state must therefore come after that run. SaveStore and Log are
 * static and shared by both scenes, while the sandbox belongs to one test and is disposed with it.
 * Saving also advances the game: bills fall due and coin prices change.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The night's save and the continued game's load: their orders, the round trip through the file, bills and start items.</summary>
public sealed class SaveLoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own sandbox
    /// and Dispose ends it.
    /// </summary>
    readonly GameStateSandbox box = new();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Compared entry by entry with the recorded trace, so a load step that is added, dropped or
    /// moved must be changed here too.
    /// </summary>
    static readonly string[] LoadOrder =
    {
        "StartGameItemManager.Load", "SkyClock.Load", "UpgradeItem.Load", "MyCafe.SomethingBuyed", "MyCafe.Load",
        "ItemSaver.Load", "Inventory.LoadAllSlots", "TipBox.Load", "Games.Load", "Wallpapers.ChecPCkWallpapers",
        "ZamazorBoxSaver.LoadZamazorBox", "ZamazorManager.LoadOrders", "ReviewManager.Load", "GameManager.Load", "Food.Load", "Employee.Load",
        "CryptoPage.LoadCoins", "BillManager.Load", "CashRegister.Load", "ClothesPanel.Load", "AppsManager.Load",
        "CrackableGame.Load", "CrackableGame.MyCrackIsCracked", "CharacterSkill.LoadCharacterSkill", "Beggar.Load",
        "FootstepsManager.Load", "Ability.Load", "Wife.Load", "HomeFridge.Load", "Boy.Load", "Hobo.Load",
        "SecondCafeManager.Load",
    };

    /// <summary>
    /// SaveStore.Save comes last because it writes the file, so whatever the earlier steps stored
    /// is included. Coin prices change before SaveCoins, which therefore stores the new day's
    /// prices.
    /// </summary>
    static readonly string[] SaveOrder =
    {
        "SkyClock.Save", "Inventory.SaveAllSlots", "ItemSaver.Save", "TipBox.Save", "ZamazorBoxSaver.SaveZamazorBox",
        "ZamazorManager.SaveOrders", "ReviewManager.Save", "GameManager.Save", "Employee.DailyEmployeeCheckAndSave", "CryptoPage.ChangeCoinsPrice",
        "CryptoPage.SaveCoins", "EnvironmentPartySounds.ChangePartySounds", "GameManager.OpenAllSellingMinerItems",
        "BillManager.Save", "CashRegister.Save", "gamesaved", "Ability.Save", "Wife.Save", "HomeFridge.Save", "Boy.Save",
        "Hobo.Save", "SecondCafeManager.Save", "SaveStore.Save",
    };

    [Fact]
    public void SaveAndLoadRunTheirStepsInTheFixedOrders()
    {
        box.NewGame();
        var (game, _, save) = GameStateSandbox.StartMainScene();
        // The trace is recorded only once a list is assigned, so it has to be set before the save
        // here, and before the first frames run for the load below.
        save.stepTrace = new List<string>();
        save.Save();
        Assert.Equal(SaveOrder, save.stepTrace);
        game.Dispose();

        box.NewProcess();
        var (next, _, loaded) = GameStateSandbox.StartMainScene();
        // A using declaration cannot deconstruct a tuple, so this second variable is what disposes
        // the scene at the end of the test, even when an assertion fails.
        using var _n = next;
        loaded.stepTrace = new List<string>();
        next.Run(0.6f);
        Assert.Equal(LoadOrder, loaded.stepTrace);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void SleepingRunsTheDayChangeThenSavesToTheFile()
    {
        box.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        using var _g = game;
        gm.skyClock!.SetTime(23, 30);
        int skyDay = gm.skyClock.Day;

        save.SleepingChanges();

        Assert.Equal(1, gm.day);
        // The clock goes from 23:30 to 8:00 while its own Day stays as it was; the passing night
        // is counted in gm.day.
        Assert.Equal((8, 0, skyDay), (gm.skyClock.Hour, gm.skyClock.Minute, gm.skyClock.Day));
        Assert.Equal("saved", SaveStore.GetString("gamesaved"));
        Assert.Contains(Log.Entries, e => e.Message == "saved");
        Assert.True(File.Exists(box.FilePath));
        Assert.Equal(2, gm.totalunusedabilitypoint);
    }

    [Fact]
    public void AFullNightsSaveComesBackWhole()
    {
        // The name mixes Turkish and Chinese letters with an ampersand, so the comparison of the
        // label at the end also covers how the file encodes text.
        box.NewGame("Çay & Code 网吧");
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        Dress(gm, save);
        save.SleepingChanges();
        string stored = SaveStore.PlainText();
        // Taken after sleeping, not after Dress, because the night itself alters values such as
        // the day, the hour and the coin prices. It must also come before the scene is disposed.
        var expected = Snapshot(gm, save);
        game.Dispose();

        box.NewProcess();
        // Checks the file on its own before any scene starts, so a failure here lies in writing or
        // reading the store and not in a Load step.
        Assert.Equal(stored, SaveStore.PlainText());
        var (next, loaded, loadedSave) = GameStateSandbox.StartMainScene();
        using var _n = next;
        next.Run(0.6f);

        Assert.Equal(expected, Snapshot(loaded, loadedSave));
        Assert.Equal("Çay & Code 网吧", loaded.internetCafeLabelTxt!.Text);
        Assert.Empty(Log.Errors);
    }

    /// <summary>Puts a value into every saver the scene holds.</summary>
    static void Dress(GameManager gm, SaveManager save)
    {
        gm.money = 1520.25f;
        gm.globalCafeSmell = 55.5f;
        gm.playerRay!.statHunger = 40f;
        gm.playerRay.statSleep = 3f;
        gm.playerRay.statEnergy = 77f;
        gm.skyClock!.SetTime(21, 15);
        gm.skyClock.SetWeather("Light Snow");
        gm.skyClock.Year = 3;
        save.tipBox!.tipboxmoney = 12.5f;
        save.cashRegister!.totalMoney = 99f;
        save.reviewManager!.reviewPanel!.globalPoint = 3.5f;
        // The mean of 3 and 4 is the 3.5 set above, so the rating and its points agree when they
        // are saved.
        save.reviewManager.reviewPanel.allReviewsPoints.AddRange(new[] { 3f, 4f });
        gm.billManager!.SpawnNewBill("Police illegal miner!", 300f, 4);
        save.wife!.wifeMoney = 80f;
        save.wife.wifeMorale = 64f;
        save.boy!.boyMoney = 30f;
        save.boy.boyMorale = 20f;
        gm.homeFridge!.foodCount = 6;
        gm.hobo!.hoboQuestNumber = 2;
        gm.hobo.hoboQuestMarker!.SetActive(true);
        gm.hungerAbility!.currentSkill = 2;
        gm.strenghtAbility!.currentSkill = 1;
        save.inventory!.allSlots[0].item = gm.GiveMeItemObject("mop");
        save.inventory.allSlots[0].durability = 0.5f;
        save.secondCafeManager!.buyedCabinNumber = 2;
        save.secondCafeManager.cashRegister!.totalMoney = 7f;
    }

    /// <summary>
    /// Joins the values into one string, so a single comparison covers them and a failure shows
    /// where the two differ. A value is verified only if it is listed here: a new saver needs an
    /// entry in this method as well as in Dress. Of the review points only the number is compared,
    /// and bills and coins must keep their order.
    /// </summary>
    static string Snapshot(GameManager gm, SaveManager save)
    {
        var sky = gm.skyClock!;
        var bills = string.Join(";", gm.billManager!.bills.Select(b => $"{b.billName}/{b.price}/{b.billdate}"));
        var coins = string.Join(";", save.crypto!.coins.Select(c => $"{c.coinTag}/{c.price}/{c.change}"));
        return string.Join("|",
            gm.money, gm.day, gm.totalunusedabilitypoint, gm.globalCafeSmell,
            gm.playerRay!.statHunger, gm.playerRay.statSleep, gm.playerRay.statEnergy,
            sky.Hour, sky.Minute, sky.Day, sky.Year, sky.CurrentWeatherName,
            save.tipBox!.tipboxmoney, save.cashRegister!.totalMoney,
            save.reviewManager!.reviewPanel!.globalPoint, save.reviewManager.reviewPanel.allReviewsPoints.Count,
            bills, coins, save.wife!.wifeMoney, save.wife.wifeMorale, save.boy!.boyMoney, save.boy.boyMorale,
            gm.homeFridge!.foodCount, gm.hobo!.hoboQuestNumber, gm.hobo.hoboQuestMarker!.ActiveSelf,
            string.Join(",", save.abilitys.Select(a => a.currentSkill)),
            save.inventory!.allSlots[0].item?.itemTag, save.inventory.allSlots[0].durability,
            save.secondCafeManager!.buyedCabinNumber, save.secondCafeManager.cashRegister!.totalMoney);
    }

    [Fact]
    public void TheNightsBillsAndPenaltiesReachTheFileWithThatNightsSave()
    {
        box.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        var bills = gm.billManager!;
        // A bill with 1 day left falls due in this very save. The penalty takes 100 from the 500,
        // leaving 400, and the water bill returns at 2 * 40 = 80 with 5 days.
        bills.SpawnNewBill("Penalty Electricity bill", 100f, 1);
        bills.SpawnNewBill("Water bill", 40f, 1);
        gm.money = 500f;
        save.Save();
        game.Dispose();

        // the penalty was charged and the water bill became a penalty bill at twice its price
        box.NewProcess();
        var (next, loaded, _) = GameStateSandbox.StartMainScene();
        using var _n = next;
        next.Run(0.6f);
        // In the save order GameManager.Save runs before BillManager.Save, which makes the charge,
        // so 400 shows that the later change to the money still reaches the file.
        Assert.Equal(400f, loaded.money);
        var bill = Assert.Single(loaded.billManager!.bills);
        Assert.Equal(("Penalty Water bill", 80f, 5), (bill.billName, bill.price, bill.billdate));
    }

    [Fact]
    public void APenaltyBillTheMoneyDoesNotCoverDoublesAgain()
    {
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var bills = gm.billManager!;
        bills.SpawnNewBill("Penalty Electricity bill", 100f, 1);
        bills.SpawnNewBill("Penalty Police - stop penalty!", 50f, 1);
        gm.money = 60f;
        // The bills are settled in turn: 60 does not cover 100, so the first doubles to 200 and
        // takes nothing, then the second takes 50 and leaves 10. An unpaid bill neither takes part
        // of the money nor stops the ones after it.
        bills.Save();

        Assert.Equal(10f, gm.money);
        var left = Assert.Single(bills.bills);
        Assert.Equal(("Penalty Penalty Electricity bill", 200f, 5), (left.billName, left.price, left.billdate));
        Assert.Equal(2, gm.mailManager!.mails.Count);
        Assert.All(gm.mailManager.mails, m => Assert.Equal(BillManager.Sender, m.senderName));
    }

    [Fact]
    public void TakenStartItemsGoAtLoadAndTheirLampsLeaveTheSwitch()
    {
        box.NewGame();
        var (game, gm, save) = GameStateSandbox.StartMainScene();
        var items = save.startGameItemManager!.items;
        items[0].Taked();
        items[4].Taked();
        save.Save();
        game.Dispose();

        box.NewProcess();
        var (next, loaded, loadedSave) = GameStateSandbox.StartMainScene();
        using var _n = next;
        next.Run(0.6f);
        // Entries that are no longer alive are filtered out before their numbers are read. Numbers
        // start at 1, so taking indices 0 and 4 leaves out 1 and 5.
        var left = loadedSave.startGameItemManager!.items.Where(i => i.Alive()).Select(i => i.startGameItemNumber);
        Assert.Equal(new[] { 2, 3, 4, 6, 7, KitchenBuilder.ExtinguisherStartNumber }, left);
        Assert.Equal(3, loaded.lightSwitch!.allLights.Count);
        // a taken lamp while the lights are on switches every lamp off
        Assert.False(loaded.lightSwitch.lightsOn);
        // Two more seconds check that the lamp list stays settled and that nothing is removed from
        // it later.
        next.Run(2f);
        Assert.Equal(3, loaded.lightSwitch.allLights.Count);
        // the mop was taken: nothing to put back; the thermometer stayed
        Assert.Null(loaded.mop);
        Assert.NotNull(loaded.thermometer);
    }

    [Fact]
    public void AWeatherPresetUnknownToTheListKeepsTheStoredPosition()
    {
        box.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using var _g = game;
        var sky = gm.skyClock!;
        sky.SetWeather("Storm");
        SkyClock.Save(sky);
        Assert.Equal(9, SaveStore.GetInt("currentWeather"));
        // The override names a preset that the list lacks, so Save has no position to write and
        // must leave the 9 stored for Storm untouched.
        sky.WeatherOverride = "Sandstorm";
        SkyClock.Save(sky);
        Assert.Equal(9, SaveStore.GetInt("currentWeather"));
    }
}
