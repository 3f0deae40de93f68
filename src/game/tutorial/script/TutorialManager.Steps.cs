/*
 * Holds the script of the tutorial battle: RunStep maps a step number to the method that sets up
 * the words, covers, hints and controls for it. A step ends with a tap on btn, whose listener is
 * NextStep, or when a report opens a gate armed with AddTutorialCheckCount; NextStep then raises
 * the number and RunStep runs again. Work handed to ChangeThen waits until the old words have
 * gone, and taps on btn are ignored meanwhile. Steps rely on the lifted elements, listeners and
 * covers that earlier ones leave behind, so their order matters.
 */
using Quillbrook.Game.Tutorial.Battle;

namespace Quillbrook.Game.Tutorial.Script;

// The lesson, step by step. A step acts at once, and often in a second half once the old words have gone. The battle is
// paused while the guide talks, and runs in steps 4, 8, 12 and from 15 on.
public sealed partial class TutorialManager
{
    private const int SpForPowerUp = 100;
    private const int EnemiesToWatch = 5;

    /// <summary>
    /// A number outside 0 to 15 matches no case and does nothing.
    /// </summary>
    private void RunStep(int step)
    {
        switch (step)
        {
            case 0: Welcome(); break;
            case 1 or 6 or 11: Talk(step); break;
            case 2: ShowSummonPrice(); break;
            case 3: AskForSummon(); break;
            case 4: WatchFirstEnemy(); break;
            case 5: ShowSpGain(); break;
            case 7: AskForTwoSummons(); break;
            case 8: WatchFiveEnemies(); break;
            case 9: AskForMerge(); break;
            case 10: ShowMerged(); break;
            case 12: SaveUpSp(); break;
            case 13: AskForPowerUp(); break;
            case 14: ExplainPowerUp(); break;
            case 15: FreePlay(); break;
        }
    }

    /// <summary>
    /// The tap hint starts hidden, and needToShowNext asks TextShown to enable it once the words
    /// are in. The same pair opens other steps that wait for a tap.
    /// </summary>
    private void Welcome()
    {
        (nextText.enable, needToShowNext) = (false, true);
        Progress.enabled = true;
        btn.ReceivesPointer = true;
        btn.Only(NextStep);
        playerBoardManager.diceBoard.Interactable = false;
        ShowBlocks(board: true, screen: false);
        ShowText(StepText(0));
    }

    /// <summary>A step of words alone, which a tap ends.</summary>
    private void Talk(int step)
    {
        (nextText.enable, needToShowNext) = (false, true);
        // Step 6 puts back what step 5 lifted and ringed. The ring of step 10 stays up through
        // step 11, until SaveUpSp removes it.
        if (step == 6)
        {
            SwapBackLayer(spBar);
            SwapBackLayer(spawnDiceBtn);
            targetShowPoint.Enable = false;
        }
        ChangeThen(() => ChangeText(StepText(step)));
    }

    private void ShowSummonPrice()
    {
        (nextText.enable, needToShowNext) = (false, true);
        ChangeThen(() =>
        {
            ChangeText(StepText(2));
            spawnDiceBtn.Interactable = false;
            SwapLayer(spBar);
            SwapLayer(spawnDiceBtn);
            Ring(spawnDiceBtn.spawnDiceSpText, margin: 18);
            // Comes after both lifts, so that btn ends up in front of the lifted elements and
            // still takes the tap.
            DrawOnTop(btn);
        });
    }

    private void AskForSummon()
    {
        nextText.enable = false;
        finger.StopRoutines();
        targetShowPoint.Enable = false;
        ChangeThen(() =>
        {
            ChangeText(StepText(3));
            // The gate is armed before the button is enabled, since FinishCountToStep drops a
            // report whose tag has no gate. Tags are compared exactly, so this spelling must match
            // the reporter's.
            AddTutorialCheckCount("spwandice", 1);
            btn.RemoveAllListeners();
            DrawOnTop(spawnDiceBtn);
            spawnDiceBtn.Interactable = true;
            ShowBlocks(board: false, screen: false);
            Point(spawnDiceBtn);
        });
    }

    private void WatchFirstEnemy()
    {
        nextText.enable = false;
        finger.Disable();
        // Off at once rather than in the second half, so that no further summon slips in while the
        // words leave.
        spawnDiceBtn.Interactable = false;
        btn.ReceivesPointer = true;
        ChangeThen(() =>
        {
            SwapBackLayer(spBar);
            SwapBackLayer(spawnDiceBtn);
            ChangeText("");
            // ChangeTextCallback looks at Active after this second half has run, so hiding the
            // panel here also keeps the empty text from being animated in.
            speakPanel.Active = false;
            ShowBlocks(board: true, screen: false);
            Driver.StartGame();
            AddTutorialCheckCount("monster", 1);
        });
    }

    private void ShowSpGain()
    {
        (nextText.enable, needToShowNext) = (false, true);
        // Step 4 hid the panel, so there are no old words to take out: ShowText brings it back and
        // the step needs no second half.
        ShowText(StepText(5));
        Driver.PauseGame();
        SwapLayer(spBar);
        SwapLayer(spawnDiceBtn);
        Ring(spBar, margin: 18);
        DrawOnTop(btn);
        // Step 3 emptied the listeners, so NextStep must be added again for the taps that end this
        // step and step 6.
        btn.AddListener(NextStep);
    }

    private void AskForTwoSummons()
    {
        nextText.enable = false;
        btn.RemoveAllListeners();
        ChangeThen(() =>
        {
            ChangeText(StepText(7));
            SwapLayer(spawnDiceBtn);
            // FinishCountToStep takes each report off the count: after a first single summon 2
            // becomes 1 and the gate stays, and after the second it reaches 0 and opens.
            AddTutorialCheckCount("spwandice", 2);
            DrawOnTop(spawnDiceBtn);
            spawnDiceBtn.Interactable = true;
            Point(spawnDiceBtn);
        });
    }

    // The player may summon as they like while the enemies come, so nothing may cover the controls.
    private void WatchFiveEnemies()
    {
        btn.ReceivesPointer = false;
        ChangeThen(() =>
        {
            ChangeText("");
            Driver.ResumeGame();
            SwapBackLayer(spawnDiceBtn);
            speakPanel.Active = false;
            finger.Disable();
            AddTutorialCheckCount("monster", EnemiesToWatch);
        });
    }

    private void AskForMerge()
    {
        nextText.enable = false;
        ShowText(StepText(9));
        Driver.PauseGame();
        btn.RemoveAllListeners();
        btn.ReceivesPointer = false;
        ShowBlocks(board: false, screen: true);
        playerBoardManager.diceBoard.Interactable = true;
        // Cleared before the search, so that step 10 finds no dice to ring when this step is
        // passed over.
        mergedDice = null;
        if (MergeablePair() is not var (from, onto))
        {
            // Without a pair there is nothing to teach here.
            NextStep();
            return;
        }

        finger.Enable();
        finger.Drag(from.WorldPosition, onto.WorldPosition);
        AddTutorialCheckCount("merge", 1);
    }

    private void ShowMerged()
    {
        (nextText.enable, needToShowNext) = (false, true);
        btn.ReceivesPointer = true;
        ShowBlocks(board: true, screen: false);
        finger.Disable();
        if (mergedDice.Exists())
            Ring(mergedDice, margin: 10);
        ChangeThen(() =>
        {
            btn.AddListener(NextStep);
            ChangeText(StepText(10));
        });
    }

    private void SaveUpSp()
    {
        btn.RemoveAllListeners();
        ChangeThen(() =>
        {
            targetShowPoint.Enable = false;
            Driver.ResumeGame();
            speakPanel.Active = false;
            // CheckCountToStep compares a total with this count and subtracts nothing: 90 leaves
            // the gate armed, 100 or more opens it.
            AddTutorialCheckCount("sp", SpForPowerUp);
        });
    }

    // Only the power-up and the skip button take presses here, so that nothing can spend the SP that the power-up needs.
    private void AskForPowerUp()
    {
        nextText.enable = false;
        ShowText(StepText(13));
        Driver.PauseGame();
        ShowBlocks(board: true, screen: true);
        // Both covers are up, and lifting this button above them is what leaves it open to
        // presses.
        SwapLayer(powerUpBtn[0]);
        Point(powerUpBtn[0]);
        AddTutorialCheckCount("upgrade", 1);
    }

    private void ExplainPowerUp()
    {
        // Step 13 already switched nextText off, so asking for it to be shown is enough here.
        needToShowNext = true;
        ChangeThen(() =>
        {
            btn.AddListener(NextStep);
            ChangeText(StepText(14));
        });
        SwapBackLayer(powerUpBtn[0]);
        ShowBlocks(board: false, screen: false);
        DrawOnTop(finger);
        finger.Disable();
    }

    private void FreePlay()
    {
        nextText.enable = false;
        ChangeThen(() =>
        {
            // Both results are armed. The one that is reported removes its own gate and leads to
            // TutorialResultStep instead of NextStep.
            AddTutorialCheckCount("win", 1);
            AddTutorialCheckCount("lose", 1);
            speakPanel.Active = false;
            btn.ReceivesPointer = false;
        });
        // Does nothing when the bot does not use the tutorial strategy.
        tutorialAI?.actionEnable = true;
        noticeEnabled = true;
        Driver.ResumeGame();
    }

    /// <summary>Two dice that can merge on the player's board, the set summons first.</summary>
    private (Dice From, Dice Onto)? MergeablePair()
    {
        var dice = playerBoardManager.diceBoard.GetDiceList();
        // OrderBy is stable, so dice in the first opener's cell come first and the rest keep their
        // order. With A (kind 3) and B (kind 5) elsewhere and C (kind 5) in that cell, all with
        // the same TowerNum and below the most pips, the order is C, A, B and the result is (C,
        // B).
        var candidates = dice.OrderBy(one => one.diceBoardCell.id == TutorialDiceBoard.Openers[0].Cell ? 0 : 1).ToList();
        foreach (var one in candidates)
        {
            if (one.HasMostPips)
                continue;
            if (candidates.Find(other => other != one && other.KindId == one.KindId && other.TowerNum == one.TowerNum) is { } mate)
                return (one, mate);
        }
        return null;
    }
}
