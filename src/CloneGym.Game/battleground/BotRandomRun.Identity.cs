using System.Globalization;

namespace CloneGym.Game.Battleground;

/// <summary>Who the bot is this life: a name with its flag, a level with its colour, and the body, costume, skin and size of that level.</summary>
public sealed partial class BotRandomRun
{
    private void PickName()
    {
        var manager = BattleGroundManager.instance;
        if (manager?.fakeName is not { fakeName.Count: > 0 } table || info is null)
        {
            return;
        }

        var row = FreeRow(manager, table.fakeName);
        if (info.playerName is not null)
        {
            info.playerName.text = " " + row.Name;
        }

        if (info.flag is { } flag)
        {
            foreach (var sprite in manager.flags)
            {
                if (sprite.name == row.Country)
                {
                    flag.sprite = sprite;
                }
            }

            flag.SetNativeSize();
        }

        info.FitPlate();

        info.gameObject.SetActive(true);
    }

    // A name another fighter of the arena wears is passed over, so two labels never read alike
    // while the table still has names to spare; the bot's own last name is free to come back.
    private dataFakeName FreeRow(BattleGroundManager manager, List<dataFakeName> rows)
    {
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in manager.transform.children)
        {
            if (child != transform && !child.gameObject.destroyed && child.GetComponent<BotRandomRun>()?.info?.playerName?.text is { } shown)
            {
                taken.Add(shown);
            }
        }

        var free = rows.Where(r => !taken.Contains(" " + r.Name)).ToList();
        var from = free.Count > 0 ? free : rows;
        return from[GameRandom.Range(0, from.Count)];
    }

    private void PickLevel()
    {
        level = GameRandom.Range(minLevel, maxLevel);
        if (info?.level is { } label)
        {
            label.text = level.ToString(CultureInfo.InvariantCulture);
            label.color = colorTxt;
        }

        var muscle = GameManager.instance?.dataChar is { Sheet1.Count: > 0 } table
            ? table.Sheet1[Math.Clamp(level, 1, table.Sheet1.Count) - 1].LevelMuscle
            : 1;
        ShowBody(muscle);
        transform.localScale = new Vector3(CharacterScale.For(level));
    }

    private void ShowBody(int muscle)
    {
        if (form is null)
        {
            return;
        }

        var model = form.transform;
        var forms = Math.Min(model.childCount, DataChar.MuscleLevels);
        for (var i = 0; i < forms; i++)
        {
            model.GetChild(i).gameObject.SetActive(false);
        }

        var index = Math.Clamp(muscle, 1, forms) - 1;
        body = model.GetChild(index).gameObject;
        effPos = body.GetComponent<ChangeCostume>();
        effPos?.RollUnlikePlayer();

        // The blows' effect points are the shown body's: the form's own copy goes with its first start only.
        if (effPos is not null)
        {
            form.effPosition = effPos.effectPosition;
        }

        if (_anim is not null && index < form.avatars.Length)
        {
            _anim.avatar = form.avatars[index];
        }

        if (body.transform.childCount > 0 && body.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>() is { } skin)
        {
            form.ChangeColor(skin);
            form.skin = skin;
        }

        body.SetActive(true);
    }
}
