namespace CloneGym.Game.Autoplay;

/// <summary>The built-in player's judgement: what to buy and where to train.</summary>
public static class PlayChoices
{
    /// <summary>The cheapest level on sale: every level adds to the body part it trains, so the cheapest does the most per coin.</summary>
    public static Lessons? CheapestUpgrade(Lessons[] exercises)
    {
        Lessons? best = null;
        foreach (var lesson in exercises)
        {
            if (OnSale(lesson) && (best is null || lesson.Current.price < best.Current.price))
            {
                best = lesson;
            }
        }

        return best;
    }

    public static bool OnSale(Lessons lesson) =>
        lesson.unlocked && lesson.currentLevel is > 0 and < Lessons.MaxLevel && lesson.info.Length >= lesson.currentLevel;

    /// <summary>The zone whose open machines pay the most per repetition; -1 when none is open.</summary>
    public static int BestZone(ChangeCam[] zones)
    {
        var best = -1;
        var bestIncome = 0f;
        for (var i = 0; i < zones.Length; i++)
        {
            var income = ZoneIncome(zones[i]);
            if (zones[i].availibleTools > 0 && (best < 0 || income > bestIncome))
            {
                best = i;
                bestIncome = income;
            }
        }

        return best;
    }

    public static float ZoneIncome(ChangeCam zone)
    {
        var income = 0f;
        foreach (var tool in zone.tools)
        {
            if (tool.GetComponent<Lessons>() is { unlocked: true, currentLevel: > 0 } lesson && lesson.info.Length >= lesson.currentLevel)
            {
                income += lesson.Current.income;
            }
        }

        return income;
    }
}
