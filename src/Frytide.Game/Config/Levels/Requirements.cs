namespace Frytide.Game.Config.Levels;

/// <summary>The goals and rules of a level.</summary>
public sealed class Requirements
{
    public bool allowBurn { get; set; } = true;
    public bool allowLostCustomer { get; set; } = true;
    public bool allowUseTrash { get; set; } = true;
    public bool allowCustomerUpset { get; set; } = true;
    public bool allowCustomerAngry { get; set; } = true;
    public int likeCount { get; set; }
    public int heartCount { get; set; }
    public int dishGenericeCount { get; set; }
    public List<NameAndNumber> requiredCustomers { get; set; } = [];
    public List<NameAndNumber> requiredFoods { get; set; } = [];
    public int anyFreshFoodCount { get; set; }
    public List<NameAndNumber> requiredFreshFoods { get; set; } = [];
    public int combo3Count { get; set; }
    public int combo4Count { get; set; }
    public int comboCoin { get; set; }
    public int comboDish { get; set; }
}

/// <summary>How many of a food or customer to serve; a generic name stands for the food's whole category.</summary>
public sealed class NameAndNumber(string name, int number, bool isGeneric = false)
{
    public NameAndNumber()
        : this("", 0)
    {
    }

    public string name { get; set; } = name;
    public int number { get; set; } = number;
    public bool isGeneric { get; set; } = isGeneric;
}
