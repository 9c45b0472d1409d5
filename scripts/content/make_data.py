#!/usr/bin/env python3
"""Writes the game's data assets (assets/data/*.json) from the tables below.

Run from anywhere: python3 scripts/content/make_data.py. Only the standard library is used. The icons the data
names are drawn by make_icons.py into assets/sprites/.
"""
import json
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "data")

LANGUAGES = ["English", "Vietnamese", "Russian", "Hindi", "Indonesian", "Japanese", "Korean", "Polish",
             "French", "German", "Italian", "Portuguese", "Spanish", "Turkish", "Thai", "Chinese"]


def sprite(name):
    """A sprite by name: the picture assets/sprites/{name}.png, drawn by make_icons.py."""
    return name


def part(shape, pos=(0, 0, 0), scale=(1, 1, 1), color="#FFFFFF", rot=(0, 0, 0), unlit=False):
    p = {"shape": shape, "position": list(pos), "rotation": list(rot), "scale": list(scale), "color": color}
    if unlit:
        p["unlit"] = True
    return p


MODELS = []


def model(name, *parts):
    MODELS.append({"name": name, "parts": list(parts)})
    return name


# Metal of each tool level: worn wood and stone, iron, gold.
LEVEL_METAL = ["#8C8C8C", "#C8CDD2", "#E8C547"]
LEVEL_GRIP = ["#7A5230", "#5C3B1E", "#3B2414"]
WOOD = "#8B5A2B"


def tool_models():
    names = {}
    for lv in range(3):
        m, g = LEVEL_METAL[lv], LEVEL_GRIP[lv]
        names.setdefault("Axe", []).append(model(
            "axe_%d" % lv,
            part("Cylinder", (0, 0.35, 0), (0.06, 0.7, 0.06), g),
            part("Box", (0.1, 0.68, 0), (0.22, 0.14 + 0.02 * lv, 0.04), m)))
        names.setdefault("Saw", []).append(model(
            "saw_%d" % lv,
            part("Box", (0, 0.1, 0), (0.08, 0.2, 0.1), g),
            part("Box", (0, 0.45, 0), (0.02, 0.55 + 0.05 * lv, 0.12), m)))
        names.setdefault("Spear", []).append(model(
            "spear_%d" % lv,
            part("Cylinder", (0, 0.6, 0), (0.04, 1.2, 0.04), g),
            part("Cone", (0, 1.28, 0), (0.08, 0.18 + 0.03 * lv, 0.08), m)))
        names.setdefault("Crossbow", []).append(model(
            "crossbow_%d" % lv,
            part("Box", (0, 0, 0.15), (0.06, 0.06, 0.5), g),
            part("Box", (0, 0, 0.35), (0.5, 0.04, 0.04), m),
            part("Box", (0, -0.08, 0), (0.05, 0.14, 0.06), g)))
        names.setdefault("Pistol", []).append(model(
            "pistol_%d" % lv,
            part("Box", (0, 0.02, 0.08), (0.05, 0.07, 0.22), m),
            part("Box", (0, -0.07, 0), (0.045, 0.14, 0.06), g)))
        names.setdefault("Kar", []).append(model(
            "kar_%d" % lv,
            part("Box", (0, 0, 0), (0.06, 0.08, 0.7), g),
            part("Cylinder", (0, 0.04, 0.5), (0.025, 0.5, 0.025), m, rot=(90, 0, 0))))
        names.setdefault("M4", []).append(model(
            "m4_%d" % lv,
            part("Box", (0, 0, 0.1), (0.06, 0.1, 0.55), m),
            part("Box", (0, -0.1, 0.12), (0.04, 0.14, 0.06), "#2B2B2B"),
            part("Box", (0, -0.02, -0.25), (0.05, 0.1, 0.2), "#2B2B2B")))
        names.setdefault("Shotgun", []).append(model(
            "shotgun_%d" % lv,
            part("Box", (0, 0, -0.1), (0.07, 0.09, 0.35), g),
            part("Cylinder", (0.02, 0.03, 0.3), (0.03, 0.55, 0.03), m, rot=(90, 0, 0)),
            part("Cylinder", (-0.02, 0.03, 0.3), (0.03, 0.55, 0.03), m, rot=(90, 0, 0))))
    names["Fishing"] = [model(
        "fishing_rod",
        part("Cylinder", (0, 0.7, 0), (0.03, 1.4, 0.03), "#A0522D"),
        part("Cylinder", (0.05, 0.25, 0), (0.08, 0.04, 0.08), "#404040", rot=(0, 0, 90)))]
    names["Flashlight"] = [model(
        "flashlight",
        part("Cylinder", (0, 0.12, 0), (0.06, 0.24, 0.06), "#2F4F4F"),
        part("Cylinder", (0, 0.26, 0), (0.09, 0.06, 0.09), "#C0C0C0"),
        part("Sphere", (0, 0.29, 0), (0.07, 0.02, 0.07), "#FFF6B0", unlit=True))]
    return names


def item_models():
    return {
        "Wood": model("item_wood", part("Cylinder", (0, 0.12, 0), (0.22, 0.7, 0.22), WOOD, rot=(0, 0, 90))),
        "Chit": model("item_seed", part("Sphere", (0, 0.06, 0), (0.14, 0.1, 0.14), "#B8860B"),
                      part("Cone", (0, 0.16, 0), (0.05, 0.1, 0.05), "#6B8E23")),
        "Carrot": model("item_carrot", part("Cone", (0, 0.1, 0), (0.1, 0.35, 0.1), "#FF8C00", rot=(180, 0, 0)),
                        part("Cone", (0, 0.3, 0), (0.08, 0.12, 0.08), "#3CB371")),
        "Grape": model("item_grape", part("Sphere", (0, 0.15, 0), (0.12, 0.12, 0.12), "#6A0DAD"),
                       part("Sphere", (0.08, 0.08, 0), (0.12, 0.12, 0.12), "#7B1FA2"),
                       part("Sphere", (-0.08, 0.08, 0), (0.12, 0.12, 0.12), "#7B1FA2"),
                       part("Sphere", (0, 0.0, 0), (0.11, 0.11, 0.11), "#5E0B8C")),
        "RawMeat": model("item_meat", part("Sphere", (0, 0.1, 0), (0.3, 0.16, 0.22), "#C0392B"),
                         part("Cylinder", (0.2, 0.1, 0), (0.04, 0.18, 0.04), "#F5F5DC", rot=(0, 0, 90))),
        "RawSteak": model("item_steak", part("Box", (0, 0.05, 0), (0.32, 0.08, 0.24), "#B03A2E"),
                          part("Box", (0, 0.1, 0), (0.26, 0.02, 0.04), "#F2D7D5")),
        "RawFish": model("item_fish", part("Sphere", (0, 0.1, 0), (0.4, 0.14, 0.12), "#5DADE2"),
                         part("Cone", (-0.26, 0.1, 0), (0.14, 0.14, 0.04), "#2E86C1", rot=(0, 0, 90))),
        "RawMeatElephant": model("item_big_meat", part("Sphere", (0, 0.16, 0), (0.5, 0.28, 0.36), "#922B21"),
                                 part("Cylinder", (0.32, 0.16, 0), (0.06, 0.24, 0.06), "#F5F5DC", rot=(0, 0, 90))),
        "FootRabbit": model("item_rabbit_foot", part("Capsule", (0, 0.08, 0), (0.1, 0.22, 0.1), "#D7CCC8", rot=(90, 0, 0))),
        "WolfSkin": model("item_wolf_skin", part("Box", (0, 0.02, 0), (0.6, 0.03, 0.4), "#7F8C8D")),
        "WolfAlphaSkin": model("item_alpha_skin", part("Box", (0, 0.02, 0), (0.7, 0.03, 0.45), "#34495E")),
        "BearSkin": model("item_bear_skin", part("Box", (0, 0.02, 0), (0.9, 0.03, 0.6), "#6E4B2A")),
        "ElephantSkin": model("item_elephant_skin", part("Box", (0, 0.02, 0), (1.1, 0.04, 0.8), "#95A5A6")),
        "Metal": model("item_metal", part("Box", (0, 0.06, 0), (0.3, 0.12, 0.16), "#A6ACAF")),
        "Metal2": model("item_metal2", part("Box", (0, 0.06, 0), (0.34, 0.12, 0.18), "#B87333")),
        "Metal3": model("item_metal3", part("Box", (0, 0.07, 0), (0.36, 0.14, 0.2), "#D5D8DC")),
        "Metal4": model("item_metal4", part("Box", (0, 0.08, 0), (0.38, 0.16, 0.22), "#F1C40F")),
        "BulletPistol": model("ammo_pistol", part("Box", (0, 0.08, 0), (0.26, 0.16, 0.18), "#556B2F"),
                              part("Box", (0, 0.17, 0), (0.12, 0.02, 0.08), "#F4D03F")),
        "BulletKar": model("ammo_kar", part("Box", (0, 0.08, 0), (0.32, 0.16, 0.18), "#6B4226"),
                           part("Box", (0, 0.17, 0), (0.12, 0.02, 0.08), "#F4D03F")),
        "BulletM4": model("ammo_m4", part("Box", (0, 0.1, 0), (0.34, 0.2, 0.2), "#2F4F4F"),
                          part("Box", (0, 0.21, 0), (0.12, 0.02, 0.08), "#F4D03F")),
        "BulletShotgun": model("ammo_shotgun", part("Box", (0, 0.08, 0), (0.3, 0.16, 0.2), "#8B0000"),
                               part("Box", (0, 0.17, 0), (0.12, 0.02, 0.08), "#F4D03F")),
        "Coin": model("item_coin", part("Cylinder", (0, 0.12, 0), (0.24, 0.03, 0.24), "#F1C40F", rot=(90, 0, 0))),
        "Key": model("item_key", part("Cylinder", (0, 0.1, 0), (0.12, 0.03, 0.12), "#D4AC0D", rot=(90, 0, 0)),
                     part("Box", (0.14, 0.1, 0), (0.2, 0.03, 0.03), "#D4AC0D"),
                     part("Box", (0.22, 0.06, 0), (0.03, 0.06, 0.03), "#D4AC0D")),
    }


BLUEPRINT_MODEL = None


def blueprint_model():
    return model("blueprint_roll",
                 part("Cylinder", (0, 0.06, 0), (0.12, 0.5, 0.12), "#2E86DE", rot=(0, 0, 90)),
                 part("Cylinder", (0, 0.06, 0), (0.125, 0.06, 0.125), "#F5F5F5", rot=(0, 0, 90)))


RESOURCES = ["Wood", "Chit", "Carrot", "Grape", "RawMeat", "RawSteak", "RawFish", "RawMeatElephant", "FootRabbit",
             "WolfSkin", "WolfAlphaSkin", "BearSkin", "ElephantSkin", "Metal", "Metal2", "Metal3", "Metal4"]
FOODS = {"Carrot", "Grape", "RawMeat", "RawSteak", "RawFish", "RawMeatElephant"}
SKINS = {"FootRabbit", "WolfSkin", "WolfAlphaSkin", "BearSkin", "ElephantSkin"}
METALS = {"Metal", "Metal2", "Metal3", "Metal4"}
AMMO = ["BulletPistol", "BulletKar", "BulletM4", "BulletShotgun"]
BLUEPRINTS = [("BlueprintMap", "Map"), ("BlueprintBed1", "Bed1"), ("BlueprintFarmPlot", "Farm"),
              ("BlueprintSunDial", "SunDial"), ("BlueprintBed2", "Bed2"), ("BlueprintCompass", "Compass"),
              ("BlueprintWoodStorage", "WoodStorage"), ("BlueprintShelf", "Shelf"), ("BlueprintBearTrap", "BearTrap"),
              ("BlueprintWall", "Wall"), ("BlueprintBed3", "Bed3"), ("BlueprintWoodenSpike", "WoodenSpike")]

# What the bear trap and the wooden spikes deal to what steps in (the player takes half of the trap's).
BUILDING_DAMAGE = {"BearTrap": 25, "WoodenSpike": 20}

# Hand tools and weapons: hold point, template, base damage (times level + 1 in play), number of levels.
TOOLS = [
    ("Axe", "HandRight", 20, 3),
    ("Fishing", "HandRight", 0, 1),
    ("Flashlight", "HandLeft", 0, 1),
    ("Saw", "HandRight", 25, 3),
    ("Spear", "HandRight", 30, 3),
    ("Crossbow", "HandRight", 35, 3),
    ("Pistol", "HandRight", 25, 3),
    ("Kar", "HandRight", 60, 3),
    ("M4", "HandRight", 15, 3),
    ("Shotgun", "HandRight", 40, 3),
]


def item_template(name):
    if name == "Wood":
        return "ToolWood"
    if name == "Chit":
        return "ToolChit"
    if name in FOODS:
        return "ToolFood"
    if name in SKINS:
        return "ToolSkin"
    if name in METALS:
        return "ToolMetal"
    if name in AMMO:
        return "ToolBullet"
    return "Tool" + name


def tools_asset():
    tool_names = tool_models()
    items = item_models()
    bp = blueprint_model()
    rs = []
    for name in RESOURCES + AMMO + ["Coin", "Key"]:
        rs.append({"toolType": name, "localPeople": "HandRight", "toolTemplate": item_template(name),
                   "avatar": sprite("item_" + name.lower()), "models": [{"model": items[name]}],
                   "damage": 0, "maxLevel": 1})
    tools = []
    for name, hold, damage, levels in TOOLS:
        tools.append({"toolType": name, "localPeople": hold, "toolTemplate": "Tool" + name,
                      "avatar": sprite("tool_" + name.lower()),
                      "models": [{"model": m} for m in tool_names[name][:levels]],
                      "damage": damage, "maxLevel": levels})
    blueprints = []
    for name, craft in BLUEPRINTS:
        blueprints.append({"toolType": name, "localPeople": "HandRight", "toolTemplate": "ToolBlueprint",
                           "avatar": sprite("blueprint_" + craft.lower()), "models": [{"model": bp}],
                           "damage": BUILDING_DAMAGE.get(craft, 0), "maxLevel": 1})
    return {"toolsRsData": rs, "toolsData": tools, "toolsBlueprintData": blueprints}


def enemies_asset():
    rows = [
        # kind, health, damage of a hit, walking speed, reach, extra reach when a hit lands
        ("Rabbit", 40, 0, 3.0, 1.0, 0.0),
        ("Wolf", 100, 8, 4.5, 1.6, 0.4),
        ("WolfAlpha", 160, 12, 4.8, 1.8, 0.4),
        ("WolfWhite", 140, 10, 5.0, 1.7, 0.4),
        ("WolfRed", 200, 15, 5.2, 1.8, 0.5),
        ("BearWhite", 320, 20, 3.8, 2.2, 0.6),
        ("BearBrown", 280, 18, 3.6, 2.2, 0.6),
        ("Elephant", 520, 30, 3.0, 3.0, 0.8),
        ("NativeMelee", 120, 10, 3.5, 1.8, 0.4),
        ("NativeRange", 90, 8, 3.2, 12.0, 1.0),
    ]

    def row(kind, hp, dmg, speed, reach, offset):
        return {"enemyType": kind, "hp": hp, "dmg": dmg, "baseSpeed": speed, "rangeAttack": reach, "offset": offset}

    return {"enemies": [row(*r) for r in rows],
            # The boss is no ordinary kind: its row is reached only through "boss".
            "boss": row("None", 2000, 25, 4.0, 2.5, 0.6)}


# How each enemy kind behaves, looks, moves through its clips and what it drops; where the world's animals
# live, where the guarded zones lie, where raiders come in and where the boss comes out. Spots are names of assets/map/layout.txt.
def joint(name, pivot, parts, parent=""):
    """A moving part: its pivot in its parent joint's frame (the figure's own for a root joint) and its primitives."""
    return {"name": name, "parent": parent, "pivot": list(pivot), "parts": list(parts)}


def quadruped(name, length, legs, thick, width, fur, head, extras=None, leg_fur=None, tail=True, ears="cone",
              eye="#1A1A1A"):
    """A four-legged animal facing +z: body, head with snout, ears and eyes, four legs, maybe a tail. extras adds
    primitives to the "body" or "head" joint."""
    extras = extras or {}
    leg_fur = leg_fur or fur
    lw = width * 0.3
    top = legs + thick / 2
    head_parts = [part("Box", (0, 0, head * 0.35), (head * 0.9, head * 0.8, head), fur),
                  part("Box", (0, -head * 0.15, head * 0.95), (head * 0.5, head * 0.4, head * 0.55), fur),
                  part("Sphere", (0, -head * 0.05, head * 1.25), (head * 0.18, head * 0.15, head * 0.12), "#111111"),
                  part("Sphere", (head * 0.25, head * 0.15, head * 0.85), (head * 0.12, head * 0.12, head * 0.08), eye),
                  part("Sphere", (-head * 0.25, head * 0.15, head * 0.85), (head * 0.12, head * 0.12, head * 0.08), eye),
                  # A glint in each eye (it catches the light at night too) and the line of the mouth under the snout.
                  part("Sphere", (head * 0.23, head * 0.18, head * 0.89), (head * 0.04, head * 0.04, head * 0.02), "#FFFFFF",
                       unlit=True),
                  part("Sphere", (-head * 0.23, head * 0.18, head * 0.89), (head * 0.04, head * 0.04, head * 0.02), "#FFFFFF",
                       unlit=True),
                  part("Box", (0, -head * 0.27, head * 1.2), (head * 0.3, head * 0.025, head * 0.06), "#2A1A1A")]
    if ears == "cone":
        head_parts += [part("Cone", (head * 0.3, head * 0.55, head * 0.2), (head * 0.25, head * 0.4, head * 0.15), fur),
                       part("Cone", (-head * 0.3, head * 0.55, head * 0.2), (head * 0.25, head * 0.4, head * 0.15), fur)]
    elif ears == "round":
        head_parts += [part("Sphere", (head * 0.38, head * 0.42, head * 0.1), (head * 0.3, head * 0.3, head * 0.15), fur),
                       part("Sphere", (-head * 0.38, head * 0.42, head * 0.1), (head * 0.3, head * 0.3, head * 0.15), fur)]
    joints = [joint("body", (0, top, 0), [part("Box", (0, 0, 0), (width, thick, length), fur)] + extras.get("body", [])),
              joint("head", (0, thick * 0.25, length / 2), head_parts + extras.get("head", []), parent="body")]
    for jname, x, z in (("legFL", 1, 1), ("legFR", -1, 1), ("legBL", 1, -1), ("legBR", -1, -1)):
        joints.append(joint(jname, (x * (width / 2 - lw / 2), legs, z * (length / 2 - lw * 0.8)),
                            [part("Box", (0, -legs / 2, 0), (lw, legs, lw), leg_fur)]))
    if tail:
        joints.append(joint("tail", (0, thick * 0.2, -length / 2),
                            [part("Cylinder", (0, 0.05, -length * 0.2), (thick * 0.25, length * 0.45, thick * 0.25), fur,
                                  rot=(-60, 0, 0))], parent="body"))
    return {"name": name, "joints": joints}


def face(height, eye, hair, long_hair=False, whites=True, paint="#E74C3C"):
    """A face on a biped's head (the sphere of height * 0.2 wide): eyes, frowning brows, a stroke of paint on each
    cheek, a mouth and hair (none when hair is None), placed as on the player's figure, scaled to the head."""
    k = height * 0.2 / 0.38
    cy = height * 0.1
    brow = hair or "#2B1B14"
    parts = []
    for side in (1, -1):
        if whites:
            parts.append(part("Sphere", (side * 0.075 * k, cy + 0.03 * k, 0.16 * k), (0.085 * k, 0.085 * k, 0.05 * k), "#F7F5EE"))
        parts.append(part("Sphere", (side * 0.075 * k, cy + 0.028 * k, 0.178 * k), (0.045 * k, 0.05 * k, 0.025 * k), eye))
        # Inner ends low: a raider's scowl.
        parts.append(part("Box", (side * 0.078 * k, cy + 0.085 * k, 0.162 * k), (0.1 * k, 0.024 * k, 0.03 * k), brow,
                          rot=(0, 0, side * 14)))
        parts.append(part("Box", (side * 0.1 * k, cy - 0.02 * k, 0.15 * k), (0.06 * k, 0.018 * k, 0.03 * k), paint))
    parts.append(part("Box", (0, cy - 0.085 * k, 0.165 * k), (0.1 * k, 0.022 * k, 0.03 * k), "#5A2320"))
    if hair:
        parts += [part("Sphere", (0, cy + 0.09 * k, -0.04 * k), (0.42 * k, 0.3 * k, 0.42 * k), hair),
                  part("Sphere", (0, cy, -0.05 * k), (0.41 * k, 0.34 * k, 0.38 * k), hair)]
        if long_hair:
            parts.append(part("Box", (0, cy - 0.17 * k, -0.13 * k), (0.34 * k, 0.34 * k, 0.1 * k), hair))
    return parts


def biped(name, height, skin, cloth, paint, hand_right=(), hand_left=(), head_extra=(), body_extra=(), eye="#1A1A1A",
          bulk=1.0, hair=None, long_hair=False, whites=True):
    """A figure on two legs facing +z: legs, torso, head with its face and hair and two arms; things held hang from
    the hands."""
    leg = height * 0.45
    torso = height * 0.33
    arm = height * 0.38
    w = 0.5 * bulk * height / 1.8
    joints = [
        joint("legL", (w * 0.3, leg, 0), [part("Box", (0, -leg / 2, 0), (w * 0.38, leg, w * 0.4), skin)]),
        joint("legR", (-w * 0.3, leg, 0), [part("Box", (0, -leg / 2, 0), (w * 0.38, leg, w * 0.4), skin)]),
        joint("body", (0, leg, 0), [part("Box", (0, torso / 2, 0), (w, torso, w * 0.6), skin),
                                     part("Cone", (0, -0.02, 0), (w * 1.3, leg * 0.45, w * 0.9), cloth, rot=(180, 0, 0)),
                                     part("Box", (0, torso * 0.7, w * 0.31), (w * 0.8, w * 0.12, 0.02), paint)]
              + list(body_extra)),
        joint("head", (0, torso, 0), [part("Sphere", (0, height * 0.1, 0), (height * 0.2, height * 0.22, height * 0.2), skin)]
              + face(height, eye, hair, long_hair, whites, paint) + list(head_extra), parent="body"),
        joint("armL", (w * 0.62, torso * 0.95, 0), [part("Box", (0, -arm / 2, 0), (w * 0.26, arm, w * 0.28), skin)]
              + list(hand_left), parent="body"),
        joint("armR", (-w * 0.62, torso * 0.95, 0), [part("Box", (0, -arm / 2, 0), (w * 0.26, arm, w * 0.28), skin)]
              + list(hand_right), parent="body"),
    ]
    return {"name": name, "joints": joints}


def enemy_figures():
    # The band sits on the hair above the brows.
    feather = [part("Box", (0, 0.32, -0.05), (0.05, 0.28, 0.02), "#E74C3C", rot=(-15, 0, 0)),
               part("Cylinder", (0, 0.27, 0), (0.4, 0.05, 0.4), "#F1C40F")]
    club = [part("Cylinder", (0, -0.78, 0.18), (0.09, 0.6, 0.09), "#6E4B2A", rot=(60, 0, 0)),
            part("Sphere", (0, -0.62, 0.45), (0.2, 0.2, 0.2), "#4E342E")]
    bow = [part("Box", (0, -0.72, 0.12), (0.04, 0.9, 0.05), "#8D6E63", rot=(0, 0, 0)),
           part("Box", (0, -0.72, 0.05), (0.01, 0.86, 0.01), "#ECEFF1")]
    quiver = [part("Cylinder", (0, 0.32, -0.2), (0.14, 0.5, 0.14), "#5D4037", rot=(-20, 0, 0))]
    claws = [part("Cone", (0.08, -1.25, 0.05), (0.07, 0.3, 0.07), "#F5F5F5", rot=(180, 0, 0)),
             part("Cone", (-0.08, -1.25, 0.05), (0.07, 0.3, 0.07), "#F5F5F5", rot=(180, 0, 0)),
             part("Cone", (0, -1.25, 0.12), (0.07, 0.3, 0.07), "#F5F5F5", rot=(180, 0, 0))]
    horns = [part("Cone", (0.32, 0.75, 0), (0.14, 0.6, 0.14), "#ECE5D5", rot=(0, 0, -35)),
             part("Cone", (-0.32, 0.75, 0), (0.14, 0.6, 0.14), "#ECE5D5", rot=(0, 0, 35)),
             part("Sphere", (0.13, 0.42, 0.3), (0.12, 0.1, 0.06), "#FF1A1A", unlit=True),
             part("Sphere", (-0.13, 0.42, 0.3), (0.12, 0.1, 0.06), "#FF1A1A", unlit=True),
             part("Box", (0, 0.25, 0.32), (0.32, 0.06, 0.05), "#F5F5F5")]
    spikes = [part("Cone", (0, 0.95, -0.35), (0.2, 0.45, 0.2), "#2C1A3A", rot=(-40, 0, 0)),
              part("Cone", (0, 0.55, -0.4), (0.2, 0.45, 0.2), "#2C1A3A", rot=(-40, 0, 0))]
    elephant_head = {"head": [part("Cylinder", (0, -0.55, 1.0), (0.28, 1.1, 0.28), "#8E9AA0", rot=(20, 0, 0)),
                              part("Box", (0.75, 0.0, 0.2), (0.1, 1.0, 0.9), "#9EA9AE", rot=(0, 20, 0)),
                              part("Box", (-0.75, 0.0, 0.2), (0.1, 1.0, 0.9), "#9EA9AE", rot=(0, -20, 0)),
                              part("Cone", (0.25, -0.35, 1.05), (0.1, 0.6, 0.1), "#FFFFF0", rot=(110, 0, 0)),
                              part("Cone", (-0.25, -0.35, 1.05), (0.1, 0.6, 0.1), "#FFFFF0", rot=(110, 0, 0))]}
    rabbit = quadruped("rabbit", 0.45, 0.14, 0.28, 0.28, "#C8B49A", 0.24, ears=None, tail=False, eye="#3B1F1F")
    rabbit["joints"][1]["parts"] += [part("Box", (0.06, 0.32, 0.05), (0.06, 0.34, 0.03), "#C8B49A", rot=(-10, 0, 0)),
                                     part("Box", (-0.06, 0.32, 0.05), (0.06, 0.34, 0.03), "#C8B49A", rot=(-10, 0, 0))]
    rabbit["joints"][0]["parts"] += [part("Sphere", (0, 0.05, -0.25), (0.14, 0.14, 0.14), "#FFFFFF")]
    return [
        rabbit,
        quadruped("wolf", 1.05, 0.55, 0.42, 0.36, "#8A8D91", 0.34),
        quadruped("wolf_alpha", 1.25, 0.65, 0.5, 0.42, "#3A3F45", 0.4, eye="#F4D03F"),
        quadruped("wolf_white", 1.1, 0.58, 0.44, 0.38, "#F2F4F5", 0.35, eye="#5DADE2"),
        quadruped("wolf_red", 1.15, 0.6, 0.46, 0.4, "#A0472E", 0.37, eye="#F39C12"),
        quadruped("bear_white", 1.7, 0.6, 0.95, 0.95, "#EDE6D6", 0.62, ears="round", tail=False),
        quadruped("bear_brown", 1.6, 0.55, 0.9, 0.9, "#6B4226", 0.6, ears="round", tail=False),
        quadruped("elephant", 2.6, 1.2, 1.5, 1.5, "#9EA9AE", 0.95, extras=elephant_head, ears=None, tail=True),
        biped("native_melee", 1.75, "#B07A4F", "#4E8F3A", "#E74C3C", hand_right=club, head_extra=feather,
              hair="#1E1611"),
        biped("native_range", 1.7, "#A8744A", "#8E6B3E", "#2E86DE", hand_left=bow, head_extra=feather,
              body_extra=quiver, hair="#2A1C12", long_hair=True),
        biped("boss", 4.2, "#2C1A3A", "#150B1F", "#7D3C98", hand_right=claws, hand_left=claws, head_extra=horns,
              body_extra=spikes, eye="#FF1A1A", bulk=1.5, whites=False),
    ]


def clips(spawn, attack, death):
    # The hit lands at half of the attack; the loot drops at 60 % of the death clip.
    return {"spawn": spawn, "attack": attack, "hit": 0.5, "death": death, "drop": 0.6}


def drop(resource, amount, percent=100):
    return {"resourceDrop": resource, "amount": amount, "percent": percent}


def enemy_kinds_asset():
    def kind(enemy_type, behaviour, figure, radius, height, clip, drops):
        return {"enemyType": enemy_type, "behaviour": behaviour, "figure": figure, "radius": radius, "height": height,
                "clips": clip, "resourceDrop": drops}

    kinds = [
        kind("Rabbit", "Rabbit", "rabbit", 0.3, 0.5, clips(0.4, 0.6, 0.9), [drop("FootRabbit", 1), drop("RawMeat", 1, 50)]),
        kind("Wolf", "Wolf", "wolf", 0.45, 1.1, clips(0.6, 0.8, 1.2), [drop("WolfSkin", 1), drop("RawMeat", 2)]),
        kind("WolfAlpha", "Wolf", "wolf_alpha", 0.5, 1.3, clips(0.6, 0.8, 1.2), [drop("WolfAlphaSkin", 1), drop("RawMeat", 2)]),
        kind("WolfWhite", "Wolf", "wolf_white", 0.45, 1.2, clips(0.6, 0.8, 1.2), [drop("WolfSkin", 1), drop("RawMeat", 2)]),
        kind("WolfRed", "Wolf", "wolf_red", 0.5, 1.2, clips(0.6, 0.8, 1.2), [drop("WolfSkin", 1), drop("RawSteak", 1)]),
        kind("BearWhite", "Wolf", "bear_white", 0.8, 1.6, clips(0.8, 1.0, 1.5), [drop("BearSkin", 1), drop("RawSteak", 2)]),
        kind("BearBrown", "Wolf", "bear_brown", 0.8, 1.5, clips(0.8, 1.0, 1.5), [drop("BearSkin", 1), drop("RawSteak", 2)]),
        kind("Elephant", "Wolf", "elephant", 1.3, 2.8, clips(1.0, 1.2, 2.0),
             [drop("ElephantSkin", 1), drop("RawMeatElephant", 2)]),
        kind("NativeMelee", "Native", "native_melee", 0.4, 1.8, clips(0.6, 0.9, 1.3), [drop("Metal", 1), drop("RawMeat", 1, 50)]),
        kind("NativeRange", "NativeRange", "native_range", 0.4, 1.8, clips(0.6, 1.0, 1.3), [drop("Metal", 1), drop("Wood", 2, 50)]),
    ]
    boss = kind("None", "Boss", "boss", 1.2, 4.4, clips(1.5, 1.2, 2.5), [drop("Metal4", 2), drop("BearSkin", 1)])
    def spawn(spot, enemy_type, amount):
        return {"spot": spot, "enemyType": enemy_type, "amount": amount}

    # Rabbits and a wolf inside the first map limit, more wolves and the bears in the middle rings, the
    # elephants at the edge.
    spawns = [
        spawn("rabbit_spawn_1", "Rabbit", 2),
        spawn("rabbit_spawn_2", "Rabbit", 2),
        spawn("rabbit_spawn_3", "Rabbit", 1),
        spawn("rabbit_spawn_4", "Rabbit", 2),
        spawn("wolf_spawn_1", "Wolf", 1),
        spawn("wolf_spawn_2", "Wolf", 2),
        spawn("wolf_spawn_3", "WolfAlpha", 1),
        spawn("wolf_spawn_3", "Wolf", 1),
        spawn("bear_spawn_1", "BearBrown", 1),
        spawn("bear_spawn_2", "BearWhite", 1),
        spawn("bear_spawn_3", "BearBrown", 1),
        spawn("elephant_spawn_1", "Elephant", 1),
        spawn("elephant_spawn_2", "Elephant", 1),
    ]
    # Guarded zones: natives come out the first time the player steps inside, and a chest waits at its marker.
    zones = [
        {"spot": "guard_zone_1", "radius": 6.0, "chests": ["guard_chest_1"],
         "guards": [spawn("guard_zone_1", "NativeMelee", 2), spawn("guard_zone_1", "NativeRange", 1)]},
    ]
    return {"kinds": kinds, "boss": boss, "figures": enemy_figures(), "spawnPoints": spawns, "zones": zones,
            "raidPoint": "raid_point", "bossSpawns": ["boss_spawn_1", "boss_spawn_2"]}


def sky(name, zenith, horizon, ground):
    return {"name": name, "zenith": zenith, "horizon": horizon, "ground": ground, "tint": "#B3B3B3"}


def environment_asset():
    def phase(kind, sky_material, fog_color, start, end, seconds):
        return {"type": kind, "materialSky": sky_material,
                "fogSetting": {"color": fog_color, "start": start, "end": end}, "time": seconds}

    first = [
        phase("Day", sky("sky_day", "#4A90D9", "#BFD9EE", "#5B6B4A"), [0.70, 0.80, 0.88, 1.0], 25.0, 85.0, 240),
        phase("Night", sky("sky_night", "#0B1026", "#1E2A4A", "#0C0F14"), [0.06, 0.08, 0.14, 1.0], 10.0, 45.0, 150),
    ]
    later = [
        phase("Day", sky("sky_day_late", "#5B86C4", "#D9C9A8", "#55603F"), [0.74, 0.76, 0.80, 1.0], 20.0, 75.0, 210),
        phase("Night", sky("sky_night_late", "#070A1A", "#17203A", "#08090D"), [0.04, 0.05, 0.10, 1.0], 8.0, 38.0, 180),
    ]
    return {"environmentDatas": first, "environmentData2": later}


CRAFT_ORDER = ["Upgrade", "Map", "Bed1", "Farm", "SunDial", "Bed2", "Compass", "WoodStorage", "Shelf", "BearTrap",
               "Wall", "Bed3", "WoodenSpike"]


def craft_asset():
    def recipe(craft, planks, screws, max_amount, seconds, upgrade=False):
        key = craft.lower()
        cost = [{"resourceType": "Wood", "amount": planks}]
        if screws:
            cost.append({"resourceType": "Metal", "amount": screws})
        return {"craftType": craft, "avatar": sprite("craft_upgrade" if upgrade else "blueprint_" + key),
                "nameItem": "craft_name_" + key, "desItem": "craft_des_" + key, "cost": cost,
                "isUpgrade": upgrade, "maxAmount": max_amount, "timeCraft": seconds}

    boards = [
        {"level": 0, "itemCrafts": [
            recipe("Upgrade", 20, 5, 1, 60, upgrade=True),
            recipe("Map", 10, 0, 1, 30),
            recipe("Bed1", 15, 0, 1, 45),
            recipe("Farm", 8, 2, 4, 30),
        ]},
        {"level": 1, "itemCrafts": [
            recipe("Upgrade", 40, 15, 1, 120, upgrade=True),
            recipe("SunDial", 15, 5, 1, 60),
            recipe("Bed2", 30, 8, 1, 90),
            recipe("Compass", 10, 10, 1, 60),
            recipe("WoodStorage", 25, 5, 2, 60),
            recipe("Shelf", 20, 4, 2, 45),
            recipe("BearTrap", 10, 12, 5, 60),
            recipe("Wall", 12, 2, -1, 20),
        ]},
        {"level": 2, "itemCrafts": [
            recipe("Bed3", 50, 20, 1, 150),
            recipe("WoodenSpike", 15, 6, -1, 40),
        ]},
    ]
    return {"craftData": boards}


def building_models():
    """The placeable buildings, one model per kind (the bear trap's jaws apart, they move), and the crafting
    table by level. Each stands on its origin at ground height, facing +z."""
    plank, dark, straw, iron = "#A0703C", "#5C3B1E", "#E3C16F", "#7F8C8D"
    model("building_map",
          part("Cylinder", (-0.55, 0.6, 0), (0.08, 1.2, 0.08), dark),
          part("Cylinder", (0.55, 0.6, 0), (0.08, 1.2, 0.08), dark),
          part("Box", (0, 1.05, 0), (1.3, 0.8, 0.06), plank),
          part("Box", (0, 1.05, 0.04), (1.1, 0.62, 0.02), "#EFE3C2"),
          part("Box", (-0.15, 1.1, 0.06), (0.3, 0.2, 0.01), "#3E7D3A"),
          part("Sphere", (0.25, 0.95, 0.06), (0.08, 0.08, 0.02), "#C0392B"))
    for name, frame, cover in (("bed1", plank, straw), ("bed2", dark, "#C9B38A"), ("bed3", "#3B2414", "#8E2F2F")):
        model("building_" + name,
              part("Box", (0, 0.18, 0), (1.0, 0.25, 2.0), frame),
              part("Box", (0, 0.36, 0.05), (0.9, 0.14, 1.8), cover),
              part("Box", (0, 0.46, -0.7), (0.6, 0.1, 0.3), "#F5F0E1"),
              part("Box", (0, 0.5, -0.98), (1.0, 0.6 if name != "bed1" else 0.3, 0.08), frame))
    model("building_farm",
          part("Box", (0, 0.08, 0), (2.0, 0.16, 2.0), "#5D4037"),
          *[part("Box", (x, 0.18, 0), (0.25, 0.06, 1.8), "#6D4C41") for x in (-0.6, 0, 0.6)],
          *[part("Cone", (x, 0.3, z), (0.12, 0.22, 0.12), "#6B8E23") for x in (-0.6, 0, 0.6) for z in (-0.6, 0, 0.6)])
    model("building_sundial",
          part("Cylinder", (0, 0.3, 0), (0.5, 0.6, 0.5), "#BDB6A8"),
          part("Cylinder", (0, 0.62, 0), (0.9, 0.05, 0.9), "#D9D2C3"),
          part("Box", (0, 0.82, 0), (0.04, 0.35, 0.3), "#8C7B5A", rot=(35, 0, 0)))
    model("building_compass",
          part("Cylinder", (0, 0.45, 0), (0.16, 0.9, 0.16), dark),
          part("Cylinder", (0, 0.92, 0), (0.6, 0.06, 0.6), "#C9A227"),
          part("Box", (0, 0.97, 0.1), (0.06, 0.03, 0.4), "#C0392B"),
          part("Box", (0, 0.97, -0.1), (0.06, 0.03, 0.4), "#ECF0F1"))
    model("building_woodstorage",
          part("Box", (0, 0.05, 0), (1.8, 0.1, 1.0), dark),
          part("Cylinder", (-0.85, 0.7, 0), (0.08, 1.4, 0.08), dark),
          part("Cylinder", (0.85, 0.7, 0), (0.08, 1.4, 0.08), dark),
          *[part("Cylinder", (0, 0.25 + 0.22 * r, z), (0.2, 1.6, 0.2), "#8B5A2B", rot=(0, 0, 90))
            for r in range(3) for z in (-0.25, 0.0, 0.25)],
          part("Box", (0, 1.45, 0), (2.0, 0.08, 1.2), plank))
    model("building_shelf",
          part("Box", (-0.6, 0.8, 0), (0.08, 1.6, 0.5), dark),
          part("Box", (0.6, 0.8, 0), (0.08, 1.6, 0.5), dark),
          *[part("Box", (0, 0.2 + 0.5 * r, 0), (1.2, 0.06, 0.5), plank) for r in range(4)],
          part("Box", (-0.3, 0.82, 0), (0.25, 0.25, 0.25), "#B03A2E"),
          part("Cylinder", (0.3, 0.35, 0), (0.18, 0.25, 0.18), "#F1C40F"))
    model("building_wall",
          *[part("Cylinder", (x, 1.0, 0), (0.22, 2.0, 0.22), "#8B5A2B") for x in (-0.8, -0.4, 0.0, 0.4, 0.8)],
          *[part("Cone", (x, 2.15, 0), (0.22, 0.3, 0.22), "#A0703C") for x in (-0.8, -0.4, 0.0, 0.4, 0.8)],
          part("Box", (0, 1.4, 0.13), (2.0, 0.12, 0.06), dark),
          part("Box", (0, 0.5, 0.13), (2.0, 0.12, 0.06), dark))
    model("building_woodenspike",
          part("Box", (0, 0.1, 0), (1.8, 0.2, 0.3), dark),
          *[part("Cone", (x, 0.45, 0), (0.14, 0.8, 0.14), "#C8A165", rot=(25 * s, 0, 0))
            for x in (-0.7, -0.35, 0.0, 0.35, 0.7) for s in (-1, 1)])
    model("building_beartrap",
          part("Cylinder", (0, 0.03, 0), (0.9, 0.06, 0.9), iron),
          part("Cylinder", (0, 0.08, 0), (0.22, 0.06, 0.22), "#C0392B"))
    # A jaw lies open along +z from its hinge; turned 85 degrees about x it stands up, teeth inward.
    model("building_beartrap_jaw",
          part("Box", (0, 0.02, 0.18), (0.8, 0.04, 0.36), "#5D6D7E"),
          *[part("Cone", (x, 0.08, 0.34), (0.08, 0.12, 0.06), "#D5D8DC") for x in (-0.3, -0.1, 0.1, 0.3)])
    for lv in range(3):
        top = [plank, dark, "#3B2414"][lv]
        parts = [part("Box", (0, 0.85, 0), (1.8, 0.1, 1.0), top)]
        parts += [part("Cylinder", (x, 0.4, z), (0.1, 0.8, 0.1), dark) for x in (-0.8, 0.8) for z in (-0.4, 0.4)]
        parts += [part("Box", (-0.4, 0.95, 0), (0.5, 0.08, 0.3), "#D9D2C3"),
                  part("Cylinder", (0.45, 0.98, 0.1), (0.06, 0.14, 0.06), iron)]
        if lv >= 1:
            parts += [part("Box", (0, 0.25, 0), (1.6, 0.06, 0.9), dark),
                      part("Box", (0.5, 1.05, -0.3), (0.3, 0.12, 0.12), iron, rot=(0, 30, 0))]
        if lv >= 2:
            parts += [part("Box", (0, 1.5, -0.45), (1.8, 0.9, 0.08), plank),
                      part("Box", (-0.5, 1.55, -0.4), (0.1, 0.5, 0.05), "#C9A227"),
                      part("Box", (0.3, 1.6, -0.4), (0.5, 0.05, 0.05), iron)]
        model("craft_table_%d" % lv, *parts)


def campfire_asset():
    stones = [part("Cylinder", (0.55 * c, 0.06, 0.55 * s), (0.22, 0.12, 0.22), "#7F8C8D")
              for c, s in ((1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7))]
    stages = [
        model("campfire_0", *stones,
              part("Cylinder", (0, 0.12, 0), (0.12, 0.8, 0.12), WOOD, rot=(0, 0, 80)),
              part("Cylinder", (0, 0.12, 0), (0.12, 0.8, 0.12), WOOD, rot=(80, 0, 0)),
              part("Cone", (0, 0.35, 0), (0.35, 0.5, 0.35), "#FF7F11", unlit=True)),
        model("campfire_1",
              part("Cylinder", (1.8, 0.2, 0), (0.4, 1.6, 0.4), WOOD, rot=(90, 0, 0)),
              part("Cylinder", (-1.8, 0.2, 0), (0.4, 1.6, 0.4), WOOD, rot=(90, 0, 0))),
        model("campfire_2",
              part("Cylinder", (0, 0.8, 0), (0.08, 1.8, 0.08), "#5C3B1E", rot=(0, 0, 20)),
              part("Cylinder", (0, 0.8, 0), (0.08, 1.8, 0.08), "#5C3B1E", rot=(0, 0, -20)),
              part("Cylinder", (0, 1.6, 0), (0.05, 0.5, 0.05), "#404040")),
        model("campfire_3",
              part("Cone", (3.5, 1.0, 2.5), (2.2, 2.0, 2.2), "#C0A060"),
              part("Box", (3.5, 0.3, 1.4), (0.6, 0.6, 0.05), "#3B2414")),
        model("campfire_4",
              part("Cylinder", (2.5, 0.9, -2.5), (0.1, 1.8, 0.1), WOOD),
              part("Sphere", (2.5, 1.9, -2.5), (0.3, 0.3, 0.3), "#FFD27F", unlit=True),
              part("Cylinder", (-2.5, 0.9, -2.5), (0.1, 1.8, 0.1), WOOD),
              part("Sphere", (-2.5, 1.9, -2.5), (0.3, 0.3, 0.3), "#FFD27F", unlit=True)),
        model("campfire_5",
              part("Cylinder", (-3.5, 1.5, 2.5), (0.5, 3.0, 0.5), "#6E4B2A"),
              part("Box", (-3.5, 2.6, 2.5), (1.2, 0.3, 0.3), "#C0392B"),
              part("Box", (-3.5, 2.0, 2.5), (0.9, 0.3, 0.3), "#F1C40F")),
    ]
    return {"buildingsData": [{"needs": list(range(i)), "model": name} for i, name in enumerate(stages)]}


def skins_asset():
    skins = [
        (1, "Hunter", "#E0AC69", "#3E5F2E", "#2F3B24"),
        (2, "Lumberjack", "#D29B6C", "#B22222", "#2C3E50"),
        (3, "Arctic", "#F0C8A0", "#ECF0F1", "#95A5A6"),
        (4, "Ranger", "#8D5524", "#A0855B", "#4E3B24"),
    ]
    records = []
    for sid, name, face, shirt, trousers in skins:
        key = name.lower()
        head = model("skin_%s_head" % key,
                     part("Sphere", (0, 1.65, 0), (0.32, 0.34, 0.32), face),
                     part("Cylinder", (0, 1.83, 0), (0.36, 0.08, 0.36), shirt))
        body = model("skin_%s_body" % key,
                     part("Capsule", (0, 1.15, 0), (0.45, 0.6, 0.3), shirt),
                     part("Capsule", (0.12, 0.45, 0), (0.16, 0.45, 0.16), trousers),
                     part("Capsule", (-0.12, 0.45, 0), (0.16, 0.45, 0.16), trousers))
        records.append({"id": sid, "meshHead": head, "meshBody": body,
                        "materialsHead": [{"name": key + "_face", "color": face},
                                          {"name": key + "_hat", "color": shirt}],
                        "materialsBody": [{"name": key + "_shirt", "color": shirt},
                                          {"name": key + "_trousers", "color": trousers},
                                          {"name": key + "_trousers", "color": trousers}]})
    return {"skinDatas": records}


def shop_asset():
    def pack(title, log, kind, tear, avatar, des, price, rewards, sale=0):
        return {"namePack": title, "nameLog": log, "packType": kind, "tearType": tear, "avatar": sprite(avatar),
                "des": des, "price": price, "rewardPacks": rewards, "sale": sale}

    def reward(kind, value, tool="None"):
        return {"rewardType": kind, "toolType": tool, "value": value}

    normal = [
        pack("Medkit", "medkit", "Normal", "Common", "pack_health", "shop_des_health", 5, [reward("Health", 50)]),
        pack("Hearty Meal", "hearty_meal", "Normal", "Common", "pack_food", "shop_des_food", 4, [reward("Food", 50)]),
        pack("Log Bundle", "log_bundle", "Normal", "Normal", "pack_wood", "shop_des_wood", 6, [reward("Wood", 10)]),
        pack("Plank Crate", "plank_crate", "Normal", "Uncommon", "pack_plank", "shop_des_plank", 10,
             [reward("Plank", 20)], sale=20),
        pack("Screw Box", "screw_box", "Normal", "Uncommon", "pack_screw", "shop_des_screw", 12, [reward("Screw", 15)]),
        pack("Steel Axe", "steel_axe", "Normal", "Rare", "tool_axe", "shop_des_tool", 25,
             [reward("Tool", 1, "Axe")]),
        pack("Pistol", "pistol", "Normal", "Epic", "tool_pistol", "shop_des_tool", 30, [reward("Tool", 0, "Pistol")]),
        pack("Survivor Bundle", "survivor_bundle", "Normal", "Legendary", "pack_bundle", "shop_des_bundle", 20,
             [reward("Health", 100), reward("Food", 100), reward("Plank", 10)], sale=30),
    ]
    free = [
        pack("Free Coins", "free_coins", "Ads", "Normal", "pack_coin", "shop_des_coin", 1, [reward("Coin", 5)]),
        pack("Free Planks", "free_planks", "Ads", "Common", "pack_plank", "shop_des_plank", 1, [reward("Plank", 10)]),
        pack("Screw Pouch", "screw_pouch", "Ads", "Uncommon", "pack_screw", "shop_des_screw", 2, [reward("Screw", 8)]),
        pack("Coin Pile", "coin_pile", "Ads", "Rare", "pack_coin", "shop_des_coin", 3, [reward("Coin", 25)]),
        pack("Shotgun", "shotgun", "Ads", "Epic", "tool_shotgun", "shop_des_tool", 3, [reward("Tool", 0, "Shotgun")]),
        pack("M4 Rifle", "m4_rifle", "Ads", "Legendary", "tool_m4", "shop_des_tool", 5, [reward("Tool", 0, "M4")]),
    ]
    tears = [{"tearType": t, "sprite": sprite("tear_" + t.lower())}
             for t in ["Normal", "Common", "Uncommon", "Rare", "Epic", "Legendary"]]
    return {"packNormal": normal, "packFree": free, "tearSprites": tears}


FUNCTIONS = ["Walk", "Sprint", "Pick", "Throw", "Eat", "Plant", "Equip", "Axe", "Fishing", "FishingStop", "Light",
             "LightOff", "Saw", "Spear", "Reload", "BuyBullet", "Place", "Rotate"]


def game_asset():
    return {
        "useMainMenu": False,
        "dataUiResourceCraft": [{"resourceType": r, "sprite": sprite("item_" + r.lower())} for r in RESOURCES],
        "dataUIFunctions": [{"functionType": f, "sprite": sprite("func_" + f.lower())} for f in FUNCTIONS],
        "flags": [sprite("flag_" + l.lower()) for l in LANGUAGES],
        "icFlags": [sprite("icflag_" + l.lower()) for l in LANGUAGES],
        "tabGreen": sprite("tab_green"),
        "tabBlue": sprite("tab_blue"),
        "tabGray": sprite("tab_gray"),
        # Health, walking speed, sprinting speed, food of a new run (the gauge shows food / 100).
        "playerData": {"hp": 100, "speed": 4, "speedSprint": 7, "hungry": 100},
        "materialGreen": {"name": "preview_valid", "color": [0.2, 0.9, 0.3, 0.45], "unlit": True},
        "materialRed": {"name": "preview_invalid", "color": [0.95, 0.2, 0.2, 0.45], "unlit": True},
    }


def furniture_asset():
    def item(x, z, tool="None", resource="None", bullet=False, random_rs=False):
        return {"isBullet": bullet, "toolType": tool, "resourceType": resource, "randomRs": random_rs, "x": x, "z": z}

    # Each house's door gives what lies inside; a house with "chest" also leaves a chest behind the door.
    houses = [
        {"spot": "house_1", "chest": True,
         "items": [item(-1.2, 0.8, bullet=True), item(1.2, 0.8, resource="Metal", random_rs=True), item(0, 1.4, resource="Wood")]},
        {"spot": "house_2", "chest": False,
         "items": [item(-1.0, 1.0, tool="Spear"), item(1.0, 1.0, bullet=True, tool="BulletPistol"), item(0, 1.5, resource="Carrot")]},
        {"spot": "house_3", "chest": True,
         "items": [item(0, 1.2, resource="Metal", random_rs=True), item(-1.2, 0.6, resource="Grape")]},
        {"spot": "house_4", "chest": False,
         "items": [item(0, 1.2, tool="Crossbow"), item(-1.2, 0.6, bullet=True), item(1.2, 0.6, resource="Metal3")]},
    ]
    return {
        "houses": houses,
        "chests": ["chest_1", "chest_2", "chest_3", "chest_4"],
        "infoBoard": "info_board",
        "leaderboard": "leaderboard",
        # The rivals above the player on the leaderboard, top row first.
        "rivals": ["Ayla", "Tomas", "Kenji", "Marisol", "Oskar"],
        "ponds": [{"spot": "fishing_zone", "radius": 7.0}, {"spot": "camp_pond", "radius": 4.5}],
    }


def write(name, data):
    with open(os.path.join(OUT, name), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    write("tools.json", tools_asset())
    write("enemies.json", enemies_asset())
    write("enemy_kinds.json", enemy_kinds_asset())
    write("environment.json", environment_asset())
    write("craft.json", craft_asset())
    building_models()
    write("campfire.json", campfire_asset())
    write("skins.json", skins_asset())
    write("shop.json", shop_asset())
    write("game.json", game_asset())
    write("furniture.json", furniture_asset())
    write("models.json", {"models": MODELS})


if __name__ == "__main__":
    main()
