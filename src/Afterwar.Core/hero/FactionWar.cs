namespace Afterwar;

/// <summary>The faction panel's copy of the hero's five reputations, refreshed whenever the panel opens.</summary>
public class FactionWar : Component
{
    public static FactionWar singleton;

    public int repCOMMUNE;
    public int repUP;
    public int repNNATO;
    public int repNCR;
    public int repSIN;

    public override void Awake() => singleton = this;

    public override void Start() => CheckReputation();

    public override void OnEnable() => CheckReputation();

    public void CheckReputation()
    {
        var data = Hero.data;
        repCOMMUNE = data.COMMUNE;
        repUP = data.UP;
        repNNATO = data.NNATO;
        repNCR = data.NCR;
        repSIN = data.SIN;
    }
}
