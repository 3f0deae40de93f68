/*
 * Checks what the player sees during a battle: floating numbers, notices, the countdown, the
 * danger light, the fire ball and board skins. The simpler parts are shown alone on an empty
 * client, while those that need enemies, dice or skins run in a bot battle whose rival makes no
 * moves. Effects play out over time, so the tests step the client between an action and its check.
 */
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Battle.Skins;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Battle.Driver;

public sealed class HudTests
{
    [Fact]
    public void A_holder_shows_five_numbers_at_most_and_they_are_reused()
    {
        using var client = new Client();
        var texts = client.Show(new GameTextManager());
        var (enemy, neighbour) = (new object(), new object());

        // The sixth hit is dropped because five numbers already hang on this enemy. The limit is
        // per holder, so the neighbour's number still appears.
        for (var hit = 1; hit <= 6; hit++)
            texts.Create(enemy, GameText.Type.Normal, hit, Vector2.Zero);
        texts.Create(neighbour, GameText.Type.SP, 1200, Vector2.Zero);
        Assert.Equal(["1", "2", "3", "4", "5", "+1,200"], texts.textList.Select(text => text.Text));
        client.RunFor(1.2f);
        Assert.Empty(client.ShownLabels);
        texts.Create(enemy, GameText.Type.Normal, 7, Vector2.Zero);

        // Five labels for the enemy and one for the neighbour make six. The new number takes over
        // a faded label, so the count stays at 6.
        Assert.Equal(("7", 6), (Assert.Single(client.ShownLabels).Text, texts.Children.Count));
    }

    /// <summary>
    /// A message equal to the last one told is skipped, but one that returns after another is kept.
    /// In the long case "a" is already showing and eight can wait, so "b", "c" and "d" give way to
    /// the newest eight, "e" to "l".
    /// </summary>
    [Theory]
    [InlineData("first second", "first second")]
    [InlineData("left rejoined left left", "left rejoined left")]
    [InlineData("gave-up gave-up gave-up rejoined", "gave-up rejoined")]
    [InlineData("a b c d e f g h i j k l", "a e f g h i j k l")]
    public void Notices_show_one_after_another_and_a_repeat_of_the_last_only_once(string told, string shown)
    {
        using var client = new Client();
        var notices = client.Show(new GameNotifManager());

        foreach (var message in told.Split(' '))
            notices.Show(message);

        Assert.Equal(shown.Split(' '), ShownInTurn(client));
    }

    /// <summary>
    /// Once a notice has faded out, the same text counts as new.
    /// </summary>
    [Fact]
    public void A_notice_told_again_after_its_own_has_gone_shows_again()
    {
        using var client = new Client();
        var notices = client.Show(new GameNotifManager());

        notices.Show("left");
        var first = ShownInTurn(client);
        notices.Show("left");

        Assert.Equal(["left", "left"], [.. first, .. ShownInTurn(client)]);
    }

    // What the notices show, one after another, until none has shown for a second: each comes in as it fades up.
    private static List<string> ShownInTurn(Client client)
    {
        var (seen, wasBright) = (new List<string>(), false);
        // The loop ends after 60 steps in a row without a label; any label resets the count, so
        // the gap between two notices doesn't end it.
        for (var dark = 0; dark < 60; client.Step())
        {
            // SingleOrDefault throws if two labels show at once, so this also checks that notices
            // never overlap.
            var label = client.ShownLabels.SingleOrDefault();
            dark = label is null ? dark + 1 : 0;
            var isBright = label?.Parent?.Alpha >= 0.5f;
            // A text is recorded only on the step where its parent's alpha rises past one half.
            // Otherwise the same notice would be added on each step it stays bright.
            if (isBright && !wasBright)
                seen.Add(label!.Text);
            wasBright = isBright;
        }
        return seen;
    }

    /// <summary>
    /// Exactly 5 seconds is still plain. Below that the number is rounded up and shrinks as its
    /// second runs out: 4.99 shows a 5 at size 88, and 4.2 shows the same 5 at size 56.
    /// </summary>
    [Theory]
    [InlineData(5f, "5<size=35>s</size>")]
    [InlineData(4.99f, "<color=yellow><size=88>5</size></color>")]
    [InlineData(4.2f, "<color=yellow><size=56>5</size></color>")]
    [InlineData(0f, "")]
    public void The_countdown_pulses_in_its_last_seconds(float time, string text)
    {
        using var client = new Client();

        Assert.Equal(text, Countdown.Format(Countdown.Read(time)));
    }

    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(0, true, 1)]
    public void Low_lives_flash_and_none_leave_the_light_on(int lives, bool flashes, float lastingLight)
    {
        using var client = new Client();
        var (light, hearts) = (new DangerLight(), new HeartRow(3));
        var hud = client.Show(new GameUIPanel { flashHPImage = light, hearts = hearts });

        hud.SetHp(lives);
        // A quarter of a second falls within the flash. After one more second the light is out
        // again, unless no lives are left, when it stays fully lit.
        client.RunFor(0.25f);
        Assert.Equal((flashes, lives), (light.Alpha > 0.5f, hearts.hpImage.Count(heart => heart.IsFull)));
        client.RunFor(1);

        Assert.Equal(lastingLight, light.Alpha);
    }

    [Fact]
    public void An_enemy_near_the_candle_warns_its_side_before_a_life_is_lost()
    {
        using var client = Client.InBotBattle(rivalPlays: false);
        var own = client.Board.Manager;
        var walker = own.spawnManager.spawnEnemy(EnemyType.Regular, hp: 100, sp: 0, walkSeconds: 8);

        client.WaitUntil(() => own.uiPanel?.flashHPImage?.Alpha > 0);

        Assert.Equal(3, own.HP);
        var candle = own.spawnManager.movingTarget[^1].WorldPosition;
        // The warning must come while the enemy is still 100 to 260 units from the candle, with
        // all three lives left. A missing enemy would be measured from the origin.
        Assert.InRange(Vector2.Distance(walker?.WorldPosition ?? default, candle), 100, 260);
        Assert.Equal(0, client.RivalBoard.Manager.uiPanel?.flashHPImage?.Alpha);
    }

    [Fact]
    public void A_fire_ball_destroys_the_dice_on_its_cell_and_nothing_on_an_empty_one()
    {
        using var client = Client.InBotBattle(rivalPlays: false);
        client.Board.Put(cell: 6, slot: 0);
        client.Board.Put(cell: 7, slot: 1);

        client.Board.Grid.DemonFireBallAttack(6);
        client.Board.Grid.DemonFireBallAttack(8);
        // Half a second in, the ball is still on its way and both dice stand. The dice goes only
        // after the ball has landed, hence the second wait.
        client.RunFor(0.5f);
        Assert.Equal(2, client.Board.Dice.Count);
        client.WaitUntil(() => client.App.Find<DemonFireBall>() is null);
        client.RunFor(0.5f);

        Assert.Equal(7, Assert.Single(client.Board.Dice).Cell);
    }

    [Fact]
    public void Every_skin_gives_the_board_its_own_cover_and_alternating_cells()
    {
        using var client = Client.InBotBattle(rivalPlays: false);
        var (board, skins) = (client.Board.Grid, SkinManager.Instance.skins);

        // Select is lazy, so the skins are changed and the inner assertion runs only when the
        // distinct sprites are counted below. The rival's board is checked after that, once each
        // skin has been applied.
        var looks = skins.Select(skin =>
        {
            client.Battle.skinController.UpdateSkins(skin.skinTag, "Default");
            // Cells 0 and 14 must match, as must 1 and 13, which shows the two sprites alternating
            // from one end of the board to the other.
            Assert.Equal((board.cells[0].Sprite, board.cells[1].Sprite), (board.cells[14].Sprite, board.cells[13].Sprite));
            return new[] { board.Surface.Sprite, board.cells[0].Sprite, board.cells[1].Sprite };
        });

        // Three sprites per skin, with none shared between skins or between the cover and the
        // cells.
        Assert.Equal(3 * skins.Count, looks.SelectMany(look => look).Distinct().Count());
        Assert.Equal(BoardLook.Plain(Palette.RivalBoard).Surface, client.RivalBoard.Grid.Surface.Sprite);
    }
}
