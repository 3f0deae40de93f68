/*
 * Checks that hit point labels and damage numbers stay readable when enemies crowd together, and
 * that bosses and the banner do not hide what matters. The tests build a pile or a file by
 * spawning enemies at short intervals, let the game run, and compare the boxes of everything
 * drawn. Numbers, AllNumbers and HpBoxes collect those boxes or texts afresh at each call, and
 * Overlapping returns the pairs that collide. Where boxes cannot tell, because the order of
 * drawing or a fade is in question, two screenshots are compared, one with a node and one without
 * it.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Looks;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Enemies;

public sealed class CrowdTests : RoadTest
{
    [Fact]
    public void Hit_points_of_a_pile_at_the_inkwell_read_whole_and_damage_rises_clear_of_them()
    {
        // Spawned together, with hit points from 1000 to 45444, so that the labels differ in width
        // and all want the same place.
        var pile = Enumerable.Range(0, 5).Select(i => Spawn(hp: 1000 + 11_111 * i)).ToList();
        Client.RunFor(1);
        var shown = HpBoxes();
        Assert.Equal(5, shown.Length);
        Assert.Empty(Overlapping(shown, shown));

        // Then a file up the lane, each a little behind the one before.
        for (var i = 0; i < 4; i++)
        {
            pile.Add(Spawn(hp: 500));
            Client.RunFor(0.35f);
        }
        Client.RunFor(0.5f);
        foreach (var enemy in pile)
            enemy.hittedByEffect(99, GameText.Type.Normal);
        // Nine enemies were hit once each, and none may go without its number.
        Assert.Equal(pile.Count, Numbers().Length);
        Assert.Empty(Overlapping(Numbers(), HpBoxes()));
    }

    [Fact]
    public void A_dices_shots_into_a_pile_start_their_numbers_clear_of_the_ones_still_rising()
    {
        var pile = Enumerable.Range(0, 3).Select(_ => Spawn(hp: 5_000)).ToArray();
        Client.RunFor(1);
        for (var shot = 0; shot < 4; shot++)
        {
            // The four shots go to enemies 0, 1, 2 and 0 again. The check follows before any time
            // passes, so it sees the new number at its starting place.
            pile[shot % 3].hittedByEffect(99, GameText.Type.Normal);
            Assert.Empty(Overlapping(Numbers(), Numbers()));
            Client.RunFor(0.1f);
        }
    }

    [Fact]
    public void Hit_points_that_must_show_over_rising_numbers_take_back_only_those_numbers()
    {
        // Numbers rise over every place that the hit points of an enemy coming in could take, so that it has nowhere clear
        // to show them as they grow; one more rises well away from it.
        var enemy = Spawn(hp: 5_000);
        // Each number gets a holder of its own, so none of them belongs to the enemy or to another
        // number.
        for (var place = 0; place < enemy.HpPlaces; place++)
            Side.textManager.Create(new object(), GameText.Type.Normal, 99, enemy.HpRoomAt(place).Center);
        var away = Side.textManager.Create(new object(), GameText.Type.Normal, 99, enemy.WorldPosition + new Vector2(400, 0));
        for (var frame = 0; frame < 8; frame++)
        {
            Client.RunFor(Clock.FixedStep);
            Assert.True(enemy.ShowsHp);
            Assert.Empty(Overlapping(Numbers(), HpBoxes()));
        }
        // Taking back every number would also have cleared the label, but this one was never in
        // its way.
        Assert.Contains(away, Side.textManager.textList);
    }

    // Where numbers bunch: a file leaving each inkwell, and a file walking into the bend under the counters.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(false, 13f)]
    public void Damage_numbers_in_a_walking_crowd_read_clear_of_labels_counters_and_one_another(bool rival, float ahead)
    {
        var road = rival ? RivalRoad : Road;
        if (rival)
            RivalRoad.resume();
        var file = new List<Enemy>();
        for (var i = 0; i < 7; i++)
        {
            // The spawn may return nothing, and a missing enemy should stop the test here and not
            // show up later as a wrong count.
            file.Add(road.spawnEnemy(EnemyType.Regular, 9_000 + 1_111 * i, 7) ?? throw new InvalidOperationException("Nothing came."));
            Client.RunFor(0.3f);
        }
        Client.RunFor(ahead);
        var counters = new[] { Side, Side.opponent }.Select(side => side.uiPanel!.enemyCountPanel!.WorldBounds).ToArray();
        var banner = Driver.banner?.Box ?? throw new InvalidOperationException("The banner is away.");
        var shownFor = new HashSet<object>();
        for (var frame = 0; frame < 60; frame++)
        {
            // A board of dice shoots about thirty times a second.
            foreach (var enemy in file.Where((_, i) => frame % 2 == 0 && i == frame / 2 % file.Count))
            {
                // AllNumbers is evaluated lazily over the live lists, so it has to be copied
                // before the hit; otherwise Except would find nothing new.
                var before = AllNumbers().ToList();
                // Short and long damage alternate, and every third hit is critical, so that
                // numbers of various sizes meet.
                enemy.hittedByEffect(frame % 4 == 0 ? 24 : 1_250, frame % 6 == 0 ? GameText.Type.Critical : GameText.Type.Normal);
                foreach (var number in AllNumbers().Except(before))
                {
                    var (aside, up) = (Math.Abs(number.Position.X - enemy.WorldPosition.X), number.Position.Y - enemy.WorldPosition.Y);
                    // A number may move aside to find room, but it must start level with its enemy
                    // or above, and near enough to be read as belonging to it. A hit that shows no
                    // number passes here and is caught by the count after the loop.
                    Assert.True(up >= 0 && aside + up <= 200, $"A number starts {aside} aside and {up} up from its enemy.");
                }
            }
            var numbers = AllNumbers().Select(text => Rect.Around(text.WorldPosition, text.TextSize)).ToArray();
            shownFor.UnionWith(AllNumbers().Select(number => number.Holder!));
            Assert.Empty(Overlapping(numbers, numbers));
            Assert.Empty(Overlapping(numbers, HpBoxes()));
            Assert.Empty(Overlapping(numbers, [.. counters, banner]));
            // The stage has its origin in the middle, so this line lies 110 below the upper edge.
            Assert.DoesNotContain(numbers, number => number.Top > Stage.Height / 2 - 110);
            Client.RunFor(1 / 60f);
        }

        // Deep in a tight pile one may have no room, but never the front one, which the dice aim at first.
        Assert.Contains(file[0], shownFor);
        Assert.True(shownFor.Count >= file.Count - 1, $"The damage of only {shownFor.Count} of {file.Count} showed.");
    }

    [Fact]
    public void A_busy_battle_keeps_its_numbers_clear_of_labels_counters_and_one_another_from_frame_to_frame()
    {
        using var client = Client.SignedIn();
        var battle = client.EnterBotBattle(rivalPlays: false).Battle;
        foreach (var board in battle.boardManager)
        {
            // Eleven cells on each board, with slots and pips spread by a fixed rule so that every
            // run starts from the same dice. Cell 4 on a board with tag 1 gets slot 9 % 5 = 4 and
            // 1 + 13 % 7 = 7 pips.
            foreach (var cell in (int[])[0, 1, 2, 3, 4, 5, 7, 8, 11, 12, 14])
                board.diceBoard.PlaceDice(cell, (cell * 2 + board.tag) % 5, pips: 1 + (cell * 3 + board.tag) % 7);
        }
        var counters = battle.boardManager.Select(side => side.uiPanel!.enemyCountPanel!.WorldBounds).ToArray();
        var seen = 0;
        // 720 frames of a sixtieth of a second are twelve seconds of battle.
        for (var frame = 0; frame < 720; frame++)
        {
            if (frame % 78 == 0)
            {
                // Every 1.3 seconds each board gets one enemy, its type going round the values 0
                // to 3. The hit points fall by 200 a time, from 24000 at frame 0 to 23800 at frame
                // 78.
                foreach (var board in battle.boardManager)
                    board.spawnManager.spawnEnemy((EnemyType)(frame / 78 % 4), hp: 24_000 - 200 * frame / 78, sp: 10);
            }
            client.RunFor(1 / 60f);
            var numbers = battle.boardManager.SelectMany(board => board.textManager.textList)
                .Select(text => Rect.Around(text.WorldPosition, text.TextSize)).ToArray();
            var labels = client.App.Root.Descendants<Enemy>()
                .Where(enemy => enemy is { ShowsHp: true, isDead: false, IsShown: true })
                .Select(enemy => enemy.HpBoxAt(enemy.HpPlace)).ToArray();
            seen += numbers.Length;
            Assert.Empty(Overlapping(numbers, numbers));
            Assert.Empty(Overlapping(numbers, labels));
            Assert.Empty(Overlapping(numbers, [.. counters, battle.banner!.Box!.Value]));
        }
        // More than one number a frame on the average: the crowd is kept readable by placing them, not by leaving them out.
        Assert.True(seen > 720, $"Only {seen} numbers in all.");
    }

    [Fact]
    public void A_pile_behind_an_iced_enemy_shows_each_label_whole_and_off_the_cells_and_the_faces_behind()
    {
        var front = Spawn(hp: 6_000);
        Client.RunFor(2);
        // The slowed enemy in front holds its place while those behind catch up and bunch.
        Afflict(front, "ice", 0.85f);
        var pile = new List<Enemy> { front };
        for (var i = 0; i < 10; i++)
        {
            pile.Add(Spawn(hp: i % 2 == 0 ? 9_000 : 61_111));
            Client.RunFor(0.25f);
        }
        Client.RunFor(0.3f);

        var cells = Side.diceBoard.WorldBounds.Shrink(BattleLayout.BoardPadding);
        for (var frame = 0; frame < 30; frame++)
        {
            // Sorted anew for each check, as the enemies may overtake one another or die; index 0
            // is the one furthest along.
            var living = pile.Where(enemy => !enemy.isDead).OrderByDescending(enemy => enemy.totalMoveDistance).ToArray();
            var labels = living.Select(enemy => enemy.Descendants<HpPill>().Single())
                .Select(pill => pill.IsShown ? Rect.Around(pill.WorldPosition, pill.Extent) : (Rect?)null).ToArray();
            var shown = labels.OfType<Rect>().ToArray();
            // A hidden label is null and is missing from the shown ones, so this fails if the
            // leader's label is hidden.
            Assert.Contains(labels[0], shown.Cast<Rect?>());
            // Two labels may overlap only when one lies wholly within the other; a label cut by
            // another's edge would read as a wrong number.
            Assert.DoesNotContain(Overlapping(shown, shown), pair => !Covers(pair.Item1, pair.Item2) && !Covers(pair.Item2, pair.Item1));
            Assert.DoesNotContain(shown, label => label.Overlaps(cells));
            // Starts at 1, so the leader's label may lie over a face. The others must keep off the
            // middle of every face but their own.
            for (var i = 1; i < living.Length; i++)
            {
                var faces = living.Where((_, j) => j != i).Select(enemy => Rect.Around(enemy.skin.WorldPosition, new Vector2(BattleLayout.EnemySide / 2)));
                Assert.False(labels[i] is { } label && faces.Any(label.Overlaps), $"The label of enemy {i} of {living.Length} covers a face.");
            }
            Client.RunFor(0.1f);
        }
    }

    // A file a little tighter than the hit points are tall, up a lane or across under the other player's board.
    [Theory]
    [InlineData(false, 0.95f, 0f)]
    [InlineData(true, 0.95f, 0f)]
    [InlineData(true, 0.6f, 7f)]
    public void A_tight_file_shows_every_label_whole_between_the_faces(bool rival, float apart, float ahead)
    {
        var road = rival ? RivalRoad : Road;
        road.resume();
        var file = new List<Enemy>();
        for (var i = 0; i < 5; i++)
        {
            file.Add(road.spawnEnemy(EnemyType.Regular, 9_000 + 1_111 * i, 7) ?? throw new InvalidOperationException("Nothing came."));
            Client.RunFor(apart);
        }
        Client.RunFor(ahead);
        // The road is stopped first, then the labels get a moment to settle, so that the boxes
        // below belong to enemies at rest.
        road.pause();
        Client.RunFor(0.1f);

        Assert.All(file, enemy => Assert.True(enemy.ShowsHp));
        var labels = file.Select(enemy => enemy.HpBoxAt(enemy.HpPlace)).ToArray();
        Assert.Empty(Overlapping(labels, labels));
        // A label may cover its own enemy's face, only not another's.
        for (var i = 0; i < file.Count; i++)
            Assert.DoesNotContain(file.Where((_, j) => j != i), other => other.Face.Overlaps(labels[i]));
    }

    [Fact]
    public void A_boss_under_the_banner_walks_behind_it_and_keeps_its_bar_clear_of_it()
    {
        Driver.startBossWave();
        // Clears the rival's road, so that the boss is the only enemy there.
        RivalRoad.resetAllEnemyList();
        RivalRoad.resume();
        var boss = RivalRoad.spawnEnemy(EnemyType.Boss, 900_000, 0) ?? throw new InvalidOperationException("No boss came.");
        // The middle of the stage is 0, so this waits until the boss has reached the centre line.
        Client.WaitUntil(() => boss.WorldPosition.X >= 0, seconds: 60);
        RivalRoad.pause();
        Client.RunFor(0.1f);

        var banner = Driver.banner?.Box ?? throw new InvalidOperationException("The banner is away.");
        var bar = boss.Descendants<BossHpBar>().Single();
        Assert.True(bar.IsShown);
        Assert.False(Rect.Around(bar.WorldPosition, bar.Extent).Overlaps(banner));

        // Where the boss and the ribbon meet, the ribbon looks the same with the boss as without it.
        var body = Rect.Around(boss.WorldPosition, new Vector2(BattleLayout.BossSide * 0.6f));
        // No time passes between the two screenshots, so whatever differs is due to the boss
        // alone.
        using var withBoss = Client.Screenshot();
        boss.Visible = false;
        using var without = Client.Screenshot();
        var changed = 0;
        for (var x = Math.Max(body.Left, banner.Left); x < Math.Min(body.Right, banner.Right); x += 4)
        {
            for (var y = Math.Max(body.Bottom, banner.Bottom); y < Math.Min(body.Top, banner.Top); y += 4)
            {
                // Stage coordinates start in the middle with y upwards, while pixels start at the
                // upper left, at half the scale. The stage's left edge becomes pixel 0.
                var (px, py) = ((int)((x + Stage.Width / 2) / 2), (int)((Stage.Height / 2 - y) / 2));
                changed += withBoss.GetPixel(px, py) == without.GetPixel(px, py) ? 0 : 1;
            }
        }
        Assert.Equal(0, changed);
    }

    [Fact]
    public void The_coming_boss_beside_the_banner_fades_while_a_boss_rounds_the_bend_under_it_and_keeps_its_caption()
    {
        var banner = Driver.banner ?? throw new InvalidOperationException("The banner is away.");
        var pill = banner.NextBossBox;
        // Leaves out the round ends, where the stage shows past the pill's curve even when it is
        // opaque.
        var inside = pill.Shrink(new Insets(pill.Height / 2, 4));
        var boss = Road.spawnEnemy(EnemyType.Boss, 900_000, 0) ?? throw new InvalidOperationException("No boss came.");
        Client.WaitUntil(() => boss.Body.Overlaps(pill), seconds: 30);
        Road.pause();
        // Time for the pill to fade.
        Client.RunFor(0.3f);

        // The boss shows through the pill, and the caption over both.
        var caption = banner.Descendants<Label>().Single(label => pill.Contains(label.WorldPosition));
        var under = boss.Position;
        Assert.True(ChangedWithout(boss, inside) > 20, "The pill hides the boss.");
        Assert.True(ChangedWithout(caption, Rect.Around(caption.WorldPosition, caption.Size)) > 20, "The caption is lost.");

        // Once it has gone by, the pill is whole again, within its round ends.
        Road.resume();
        Client.WaitUntil(() => !boss.Body.Overlaps(pill), seconds: 30);
        Client.RunFor(0.3f);
        // Puts the boss back under the pill without running a frame. The pill has had no time to
        // fade again, so it must hide the boss completely.
        boss.Position = under;
        Assert.Equal(0, ChangedWithout(boss, inside));
    }

    // How many pixels of a 540-wide screenshot in a box on the stage change when a node is hidden, counted every other one.
    private int ChangedWithout(Node node, Rect box)
    {
        using var with = Client.Screenshot();
        node.Visible = false;
        using var without = Client.Screenshot();
        // The node is left visible whatever it was before, and the boss test relies on that by
        // measuring the same boss twice.
        node.Visible = true;
        var changed = 0;
        for (var x = box.Left; x < box.Right; x += 4)
        {
            for (var y = box.Bottom; y < box.Top; y += 4)
            {
                var (px, py) = ((int)((x + Stage.Width / 2) / 2), (int)((Stage.Height / 2 - y) / 2));
                changed += with.GetPixel(px, py) == without.GetPixel(px, py) ? 0 : 1;
            }
        }
        return changed;
    }

    /// <summary>
    /// A box equal to the one compared is skipped, so that an array can be checked against itself;
    /// a colliding pair then comes up in both orders.
    /// </summary>
    private static (Rect, Rect)[] Overlapping(Rect[] these, Rect[] those) =>
        [.. these.SelectMany(a => those.Where(b => a != b && a.Overlaps(b)).Select(b => (a, b)))];

    private static bool Covers(Rect outer, Rect inner) =>
        outer.Left <= inner.Left && inner.Right <= outer.Right && outer.Bottom <= inner.Bottom && inner.Top <= outer.Top;

    /// <summary>
    /// Both sides' numbers, read from the live lists on each enumeration; Numbers below gives fixed
    /// boxes for this side only.
    /// </summary>
    private IEnumerable<GameText> AllNumbers() => Side.textManager.textList.Concat(Side.opponent.textManager.textList);

    private Rect[] Numbers() => [.. Side.textManager.textList.Select(text => Rect.Around(text.WorldPosition, text.TextSize))];

    /// <summary>
    /// Searches from the root, so the labels on both roads are included, but not the hidden ones.
    /// </summary>
    private Rect[] HpBoxes() =>
        [.. Client.App.Root.Descendants<HpPill>().Where(pill => pill.IsShown).Select(pill => Rect.Around(pill.WorldPosition, pill.Extent))];
}
