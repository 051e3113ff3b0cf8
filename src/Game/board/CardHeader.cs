using Ovelle.Game.Controller;
using Ovelle.Platform.Scene;

namespace Ovelle.Game.Board;

/// <summary>Takes the snapshot of one pile for the saved match, reusing the same records each time.</summary>
public sealed class CardHeader : Component
{
    public const int RECORDS = 25;

    public int cardID;
    public CardItem card = null!;
    public List<DataCardResume> dataCards = new();
    public DataCardResumeGroup dataCardResumeGroup = new();
    public List<DataCardResume> dataCardContainer = new();

    public void Init(CardItem item)
    {
        card = item;
        cardID = item.Id;
        dataCards = new List<DataCardResume>(RECORDS);
        for (int i = 0; i < RECORDS; i++) dataCards.Add(new DataCardResume());
        dataCardResumeGroup = new DataCardResumeGroup { id = item.Id };
        dataCardContainer.Clear();
    }

    /// <summary>The pile bottom to top as id and face state; <paramref name="change"/> has no effect.</summary>
    public DataCardResumeGroup GetAllChildCard(bool change)
    {
        var list = dataCardResumeGroup.dataCardResumes;
        list.Clear();
        int k = 0;
        for (var c = card._childCard; c != null && k < dataCards.Count; c = c._childCard, k++)
        {
            var record = dataCards[k];
            record.id = c.Id;
            record.isOpen = c.isOppened;
            list.Add(record);
        }
        return dataCardResumeGroup;
    }
}
