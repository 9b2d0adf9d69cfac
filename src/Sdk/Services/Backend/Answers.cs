/*
 * Carries reply data as plain public fields with no logic, so renaming a field changes which JSON
 * key fills it. Strings and lists start empty and numbers at 0, so a key absent from the reply
 * leaves that default, and a status of 0 can also mean none was sent.
 */
namespace Zerlith.Sdk.Services.Backend;

// The backend's answers, filled from JSON by field name.

public class ApiResultOb { public string message = ""; public int status; }

public class LogInstallOb { public string message = ""; public int status; }

public class GiftCodeOb { public string message = ""; public List<GiftCodeRewardOb> rewards = new(); public int status; }

public class GiftCodeRewardOb { public int amount; public int type; }

public class BaseBuildingOb { public int id; public int level; public int levellost; }

public class OtherAttack { public string deviceid = ""; public string name = ""; public string userid = ""; public int type; }

public class LoginResultOb
{
    public int status;
    public string message = "";
    public int currentcoin;
    public int defendwarriorlost;
    public int coinlost;
    public int attack;
    public int world;
    public List<BaseBuildingOb> playerbuilding = new();
    public List<OtherAttack> listattack = new();
}

/// <summary>
/// Inherits the login fields, so a field added to or renamed in LoginResultOb changes this shape
/// too.
/// </summary>
public class EnemyObject : LoginResultOb
{
    public string otheruserid = "";
    public string otherusername = "";
    public string otheruserdeviceid = "";
    public int defendwarrior;
    public string countrycode = "";
    public int type;
}

/// <summary>
/// Stands apart from EnemyObject: the identity keys here lack the "other" prefix, so the two cannot
/// share one type.
/// </summary>
public class EnemyRevengerObj
{
    public string name = "";
    public string deviceid = "";
    public string userid = "";
    public int type;
    public int attack;
    public int coin;
    public int world;
    public string countrycode = "";
    public int defendwarrior;
    public List<BaseBuildingOb> playerbuilding = new();
}

public class GetListRevengeResult { public List<EnemyRevengerObj> listattack = new(); public int status; }

/// <summary>
/// Each player inherits a status and message of its own, separate from the two here.
/// </summary>
public class GetOtherResultOb { public List<EnemyObject> players = new(); public int status; public string message = ""; }
