using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>What the animated objects' events do: a step's end opens the next step, the machine's moments
/// bring smoke and popped corn, and things landing make their sound.</summary>
public sealed partial class PopCornManager
{
    public const string MachineChangeRoutine = "ChangePopCornMachineWithTopinsSelection";
    // The customer's trigger of joy.
    public const string HappyTrigger = "happy";

    private readonly WaitForSeconds _changeWait = new(PopcornSettings.ChangeWait);
    private readonly WaitForSeconds _flashWait = new(PopcornSettings.FlashWait);
    private readonly WaitForSeconds _swapWait = new(PopcornSettings.SwapWait);

    /// <summary>An animated object's clip has ended; what follows depends on which one it was.</summary>
    public void PreviousAnimationCompleted(string name)
    {
        switch (name)
        {
            case "corn": EndOfStep(0, CornPour); break;
            case "oil": EndOfStep(1, OilPour); break;
            case "butter": EndOfStep(2, Butter); break;
            case "machine":
                if (ProcessNumber != 3) return;
                if (AnimatedObjects[Machine]?.GetComponent<Animator>() is { } machine) machine.Enabled = false;
                NextProcess();
                ProcessEndExpression();
                break;
            case "fillbox":
                if (ProcessNumber != 4 || Node.Scene.Routines.IsRunning(this, MachineChangeRoutine)) return;
                _animator?.SetTrigger(HappyTrigger);
                if (Random.Range(0, PopcornSettings.ExpressionChance) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
                StartRoutine(ChangePopCornMachineWithTopinsSelection(), MachineChangeRoutine);
                break;
            case "flavour": EndOfStep(5, FlavourPour); break;
            case "topins":
                if (ProcessNumber != 6 || isGameCompleted || ChosenTopping < 0) return;
                StartCompletion();
                ProcessEndExpression();
                break;
            case "smoke": AnimatedObjects[Smoke]?.SetActive(false); break;
            case "blink": AnimatedObjects[Flash]?.SetActive(false); break;
            // "machinepopcorn" and any other name: nothing follows.
            default: break;
        }
    }

    private void EndOfStep(int step, int animated)
    {
        if (ProcessNumber != step) return;
        AnimatedObjects[animated]?.SetActive(false);
        NextProcess();
        ProcessEndExpression();
    }

    /// <summary>The customer is pleased: a hop, and now and then a praise word.</summary>
    public void ProcessEndExpression()
    {
        _animator?.SetTrigger(HappyTrigger);
        ClipName clip = Random.Range(0, PopcornSettings.ExpressionChance) == 1 ? ClipName.ExpressionR : ClipName.HappyR;
        AudioPlayer.Instance?.PlayClip(clip);
    }

    /// <summary>After the box is filled: a flash, and the popping machine gives way to the topping machine.</summary>
    private IEnumerator ChangePopCornMachineWithTopinsSelection()
    {
        yield return _changeWait;
        AnimatedObjects[Flash]?.SetActive(true);
        yield return _flashWait;
        PopCornMachine?.SetActive(false);
        TopinsMachine?.SetActive(true);
        AnimatedObjects[FillBox]?.SetActive(false);
        yield return _swapWait;
        NextProcess();
    }

    public void SmokeEnable() => AnimatedObjects[Smoke]?.SetActive(true);

    public void SmokeDisable() => AnimatedObjects[Smoke]?.SetActive(false);

    public void PopCornEnable() => AnimatedObjects[PoppedCorn]?.SetActive(true);

    /// <summary>The sound of something landing, by the name of the object it belongs to.</summary>
    public void PlayObjectDropSound(string name)
    {
        AudioPlayer? audio = AudioPlayer.Instance;
        switch (name)
        {
            case "corn": case "flavour": case "fillbox": Vibrate(); audio?.PlayClip(ClipName.Paper); break;
            case "oil": case "butter": Vibrate(); audio?.PlayClip(ClipName.WaterDrop); break;
            case "topins": Vibrate(); audio?.PlayClip(ClipName.Bottle); break;
            case "machine": audio?.PlayClip(ClipName.CornBlast); break;
            default: break;
        }
    }
}
