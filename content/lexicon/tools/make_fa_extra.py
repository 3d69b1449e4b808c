#!/usr/bin/env python3
"""Rules that tell a plain Persian word from an inflection of another, used by make_accepted.py.

The Hunspell dictionary (/usr/share/hunspell/fa_IR.dic) carries no affix flags, so every
inflected form is its own line; these find the entries that are not a plain inflection of
another entry (plurals, possessive and personal endings, comparatives, verb prefixes).
Run alone, it prints how many plain words the dictionary holds.
"""
import sys

DIC = "/usr/share/hunspell/fa_IR.dic"

PERSIAN = set("ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهیآ")
NORMALISE = str.maketrans({"ي": "ی", "ك": "ک", "ى": "ی"})
MIN_LEN, MAX_LEN = 2, 8

# Plural and comparative endings: a word that is another entry plus one of these is dropped.
ALWAYS_ENDINGS = sorted("ها های هایی هایم هایت هایش هایمان هایتان هایشان تر ترین ترها ترینها".split(),
                        key=len, reverse=True)
# Possessive, personal and adjective endings: dropped only when the word has no endings of its own.
OTHER_ENDINGS = sorted("ان ات ام اش امان اتان اشان م ت ش ی مان تان شان یم ید ند یی".split(),
                       key=len, reverse=True)
PERSONAL = ["م", "ی", "د", "یم", "ید", "ند"]
SELF_ENDINGS = ["ها", "ی", "ش", "م", "ت"]
# Light-verb parts that the dictionary writes joined to a noun (بدنیاآمد, بدرآور).
LIGHT_VERBS = set("آمد آمده آور آورد آی شو شد شده ده داد داده کن کرد کرده گیر گرفت زن زد رو رفت خوان گوی گوید".split())


def read_words():
    with open(DIC, encoding="utf-8") as f:
        lines = f.read().split("\n")[1:]
    words = set()
    for line in lines:
        word = line.split("/")[0].strip().translate(NORMALISE)
        if MIN_LEN <= len(word) <= MAX_LEN and all(ch in PERSIAN for ch in word):
            words.add(word)
    return words


def inflects_itself(word, words):
    """A word that takes endings of its own is a stem in its own right (گوشت, باران),
    even when it also looks like another word plus an ending."""
    return any(word + e in words for e in SELF_ENDINGS)


def is_verb_form(word, words):
    """(ن)می/ب + stem + personal ending, confirmed by at least three other forms of the paradigm."""
    for prefix in ("نمی", "می", "ب"):
        if not word.startswith(prefix):
            continue
        rest = word[len(prefix):]
        for ending in PERSONAL:
            stem = rest[: len(rest) - len(ending)]
            if not rest.endswith(ending) or len(stem) < 1:
                continue
            others = {"می" + stem + e for e in PERSONAL} - {word}
            if sum(o in words for o in others) >= 3:
                return True
    return False


def is_phrase(word, words):
    """ب + a listed word (بدرستی), or a listed word joined to a light verb (بدرآور)."""
    if word.startswith("ب") and len(word) >= 4 and word[1:] in words:
        return True
    return any(word[:i] in words and word[i:] in LIGHT_VERBS for i in range(2, len(word) - 1))


def is_inflection(word, words):
    def stem_listed(ending):
        stem = word[: -len(ending)]
        return word.endswith(ending) and len(stem) >= 2 and stem in words

    if any(stem_listed(e) for e in ALWAYS_ENDINGS):
        return True
    return any(stem_listed(e) for e in OTHER_ENDINGS) and not inflects_itself(word, words)


def main():
    words = read_words()
    kept = [w for w in words if not is_verb_form(w, words) and not is_inflection(w, words) and not is_phrase(w, words)]
    print(f"{len(words)} plain dictionary words, {len(kept)} not inflections", file=sys.stderr)
    return 0


if __name__ == "__main__":
    sys.exit(main())
