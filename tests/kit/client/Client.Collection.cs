using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home.Collection;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    public BallPage DicePage => Home.ballPage;

    /// <summary>A value for the "diceList" field of a player's document.</summary>
    public static Dictionary<string, object?> DiceList(params (int Id, int ClassUps, int Copies)[] dice) =>
        StoredMap.Indexed(dice.Select(entry => new PlayerDiceData(entry.Id, entry.ClassUps, entry.Copies).ToDict()));

    /// <summary>On the dice page, wheels the collection to a dice and clicks its card.</summary>
    public void PickDice(int id)
    {
        var list = DicePage.sortingList.ballListContainer;
        var row = list.dataList.ToList().FindIndex(dice => dice.id == id) / list.columnCount;
        WaitUntil(() => CanReach(list));
        for (var turn = 0; turn < list.numberOfRow * 2 && Card() is null; turn++)
        {
            Wheel(list, list.PositionOfRow(row) > list.scrollView.Offset ? -1 : 1);
            RunFor(0.5f);
        }
        Click(Card() ?? throw new InvalidOperationException($"The collection does not show dice {id}."));

        StoneList? Card() =>
            list.Descendants<StoneList>().FirstOrDefault(card => card.id == id && card.IsShown && CanReach(card));
    }
}
