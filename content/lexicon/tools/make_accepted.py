#!/usr/bin/env python3
"""Builds the accepted-word lists, fa-accepted.txt and en-accepted.txt: every word the game accepts, board
words and extra words alike.

Persian: the hand lexicon (fa-words.tsv, the tutorial words, fa-accepted-hand.txt), then
  - plain dictionary words (the Hunspell entries that are no inflection of another entry, as
    make_fa_extra.py picks them) kept only when the cspell Persian list has them too;
  - forms made by rule from those stems: -ی (سرد → سردی, دانا → دانایی), plurals -ها and -ان, -تر/-ترین;
    and the persons of the common verbs of fa-verbs.tsv (past, present with می, subjunctive, negative,
    imperative). A made form is kept only when a dictionary (Hunspell/aspell or cspell) has it.
Dropped: the blocked words, the hand-reviewed fa-dropped.txt (junk, fragments, archaic words, rare names), and
spellings that leave out a hamza another entry writes (مطمینا for مطمئنا).

English: en-words.tsv, plus the wamerican words of en-extra.tsv that the cspell en_US list also has.

Sources: /usr/share/hunspell/fa_IR.dic (Debian myspell-fa), `aspell -d fa dump master` (aspell-fa), and the
word lists of npm @cspell/dict-fa-ir and @cspell/dict-en_us, dumped one word a line (see README.md).
Run from the repository root: python3 content/lexicon/tools/make_accepted.py CSPELL_FA.txt CSPELL_EN.txt
"""
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import make_fa_extra  # noqa: E402

LEX = "content/lexicon"
TOOLS = LEX + "/tools"
NORMALISE = str.maketrans({"ي": "ی", "ك": "ک", "ى": "ی"})
ZWNJ = "\u200c"
LETTERS = set("ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهیآئ") | {ZWNJ}
PERSONS = ["م", "ی", "د", "یم", "ید", "ند"]
VOWEL_PERSONS = ["یم", "یی", "ید", "ییم", "یید", "یند"]
PAST_PERSONS = ["م", "ی", "", "یم", "ید", "ند"]
# A vowel-final stem takes these possessive endings; such a dictionary entry is an inflection, not a stem.
VOWEL_POSSESSIVES = ["یش", "یت", "یم", "یمان", "یتان", "یشان"]


def lines(path):
    if not os.path.exists(path):
        return []
    with open(path, encoding="utf-8") as f:
        return [l.split("#")[0].strip() for l in f if l.split("#")[0].strip()]


def fa_word(w):
    return w.strip().translate(NORMALISE)


def read_set(path, skip=0):
    with open(path, encoding="utf-8") as f:
        return {fa_word(l.split("/")[0]) for l in f.read().split("\n")[skip:] if l.strip()}


# Names of places take no plural or -ی form a player would mean (بمها).
PLACE_THEMES = {"iran_cities", "countries"}


def common_nouns(path):
    rows = [l.rstrip("\n").split("\t") for l in open(path, encoding="utf-8") if l.strip()]
    word, themes = rows[0].index("word"), rows[0].index("themes")
    return [r[word].strip() for r in rows[1:]
            if not PLACE_THEMES & set((r[themes] if len(r) > themes else "").split(","))]


def tsv_words(path):
    rows = [l.rstrip("\n").split("\t") for l in open(path, encoding="utf-8") if l.strip() and not l.startswith("#")]
    col = rows[0].index("word")
    return [r[col].strip() for r in rows[1:] if len(r) > col and r[col].strip()]


def blocked(path):
    return {fa_word(w) for w in lines(path)}


def plain_persian(w):
    return 2 <= len(w) <= 12 and all(c in LETTERS for c in w) and not w.startswith(ZWNJ) and not w.endswith(ZWNJ)


def drops_hamza(w, known):
    """مطمینا, نامریی: a ی between consonants where another entry writes ئ."""
    for i, c in enumerate(w):
        if c == "ی" and i > 0 and w[i - 1] not in "اوی" + ZWNJ and (w[:i] + "ئ" + w[i + 1:]) in known:
            return True
    return False


def prefixed(stem, prefix):
    """ب or ن before a stem: آور → بیاور, افت → بیفت, ایست → بایست."""
    if stem.startswith("آ"):
        return prefix + "یا" + stem[1:]
    if stem.startswith("ا") and not stem.startswith("ای"):
        return prefix + "ی" + stem[1:]
    return prefix + stem


def verb_forms(past, present):
    forms = set()
    for p in PAST_PERSONS:
        forms |= {past + p, prefixed(past, "ن") + p, "می" + ZWNJ + past + p, "می" + past + p}
    forms.add(past + "ه")
    vowel = present[-1] in "اآو" and len(present) > 1 and present not in ("رو", "شو", "دو", "شنو")
    endings = VOWEL_PERSONS if present[-1] in "اآ" else PERSONS
    sub, neg = prefixed(present, "ب"), prefixed(present, "ن")
    mi = ["می" + ZWNJ + present] if present.startswith("آ") else ["می" + ZWNJ + present, "می" + present]
    for e in endings:
        forms |= {sub + e, neg + e} | {m + e for m in mi}
    # The imperatives of آمدن and گفتن drop their ی: بیا, نیا, بگو, نگو.
    imperative, negative = (sub[:-1], neg[:-1]) if present in ("آی", "گوی") else (sub, neg)
    forms |= {imperative, negative, sub + ("یید" if vowel else "ید")}
    if present == "دار":  # داشتن takes no می in the present: دارم, دارند
        forms |= {present + e for e in PERSONS}
    return forms


def suffixed(stem, dictionary, cspell, plural=True):
    """-ها and -ی forms of a hand-lexicon stem, each confirmed by both lists, either alone holding junk (نظامیانها,
    بدها, لپی, اثاثی). A ring cannot give a ZWNJ, so خانه‌ها in a list confirms خانهها. Other endings (-ان, -تر)
    made more junk than words (دردان, کارتر); their common words are in the hand lists."""
    forms = set()
    in_each = [stem + "ها" in source or stem + ZWNJ + "ها" in source for source in (dictionary, cspell)]
    if plural and all(in_each):
        forms.add(stem + "ها")
    if stem[-1] in "او":
        if stem + "یی" in cspell and stem + "یی" in dictionary:
            forms.add(stem + "یی")
    # after ه, -ی is mostly a misspelt ‌ای even in cspell (نامهی); after ی it would need one
    elif stem[-1] not in "هی" and stem + "ی" in cspell and stem + "ی" in dictionary:
        forms.add(stem + "ی")
    if stem[-1] == "ه" and stem[:-1] + "گی" in cspell:  # تشنه → تشنگی
        forms.add(stem[:-1] + "گی")
    return forms


def bare_present(word, verbs):
    """خندد, خورم: the present without می is poetic; داشتن and بودن (دارم, باشم) are the exceptions."""
    return any(word == present + e for present in verbs if present not in ("دار", "باش") for e in PERSONS)


def joins_light_verb(word, words):
    """A noun written joined to a light verb (بدرآور); make_fa_extra's other phrase rule, ب + a word, would drop
    بشارت and بنادر, and cspell already leaves out the real ب-phrases."""
    return any(word[:i] in words and word[i:] in make_fa_extra.LIGHT_VERBS for i in range(3, len(word) - 1))


def persian(cspell_path):
    hunspell = read_set("/usr/share/hunspell/fa_IR.dic", skip=1)
    aspell = {fa_word(w) for w in subprocess.run(["aspell", "-d", "fa", "dump", "master"], capture_output=True,
                                                 text=True, check=True).stdout.split("\n") if w.strip()}
    dictionary = hunspell | aspell
    cspell = read_set(cspell_path)
    known = dictionary | cspell
    block = blocked(f"{TOOLS}/fa-blocked.txt")
    dropped = {fa_word(w) for w in lines(f"{TOOLS}/fa-dropped.txt")}

    hand = {fa_word(w) for w in tsv_words(f"{LEX}/fa-words.tsv") + tsv_words(f"{TOOLS}/fa-tutorial-words.tsv")}
    hand |= {fa_word(w) for w in lines(f"{TOOLS}/fa-accepted-hand.txt") + lines(f"{TOOLS}/fa-everyday.txt")}

    presents = [fa_word(row.split("\t")[1]) for row in lines(f"{TOOLS}/fa-verbs.tsv")[1:]]
    plain = {w for w in dictionary if 2 <= len(w) <= make_fa_extra.MAX_LEN and all(c in LETTERS - {ZWNJ} for c in w)}
    # The inflection rules would take مات for ما + ت; a three-letter word is dropped only as a two-letter one with
    # a possessive or -ی ending (آبت, بزش), the -ی forms coming back by rule where cspell confirms them.
    stems = {w for w in plain
             if w in cspell and not make_fa_extra.is_verb_form(w, plain)
             and (not make_fa_extra.is_inflection(w, plain) if len(w) > 3 else not (len(w) == 3 and w[:2] in plain and w[2] in "متشی")) and not joins_light_verb(w, plain)
             and not any(w.endswith(e) and w[:-len(e)] in plain and w[:-len(e)][-1] in "او" for e in VOWEL_POSSESSIVES)
             # a dictionary word that is another one plus -ی or -ان (مرادی, ساران) is kept only as a form of a
             # hand-lexicon stem, made by rule below
             and not any(w.endswith(e) and len(w) - len(e) >= 2 and w[:-len(e)] in plain for e in ("ی", "ان"))
             and not bare_present(w, presents)
             # گیرد, نالد: a present without its می is poetic
             and not ("می" + ZWNJ + w in known or "می" + w in known)}
    base = {w for w in hand | stems if plain_persian(w)}
    made = set()
    # the everyday list's adjectives and numbers take -ی but no plural (بدها, یکها)
    nouns = {fa_word(w) for w in common_nouns(f"{LEX}/fa-words.tsv")}
    everyday = {fa_word(w) for w in lines(f"{TOOLS}/fa-everyday.txt")}
    for stem in {w for w in nouns | everyday if plain_persian(w) and ZWNJ not in w}:
        made |= suffixed(stem, dictionary, cspell, plural=stem in nouns)
    for row in lines(f"{TOOLS}/fa-verbs.tsv")[1:]:
        past, present = (fa_word(c) for c in row.split("\t"))
        # میخوابم is what a ring gives for می‌خوابم.
        made |= {f for f in verb_forms(past, present)
                 if f in known or (f.startswith("می") and "می" + ZWNJ + f[2:] in known)}
    words = {w for w in base | made
             if plain_persian(w) and w not in block and not any(w == b + "ها" for b in block if len(b) > 2) and w not in dropped
             and (w in hand or not drops_hamza(w, known))}
    print(f"fa: {len(hand)} hand words, {len(stems)} dictionary stems confirmed by cspell, "
          f"{len(made)} made forms confirmed, {len(words)} accepted", file=sys.stderr)
    return sorted(words)


def english(cspell_path):
    cspell = {l.strip() for l in open(cspell_path, encoding="utf-8") if l.strip().isalpha() and l.strip().islower()}
    block = {w.lower() for w in lines(f"{TOOLS}/en-blocked.txt")}
    dropped = {w.lower() for w in lines(f"{TOOLS}/en-dropped.txt")}
    hand = {w.lower() for w in tsv_words(f"{LEX}/en-words.tsv") + lines(f"{TOOLS}/en-accepted-hand.txt")
            + lines(f"{TOOLS}/en-everyday.txt")}
    extra = {w.lower() for w in tsv_words(f"{LEX}/en-extra.tsv")}
    # FUCKERS and NIGGAS are as blocked as their stems.
    inflected = {b + e for b in block for e in ("s", "es", "ed", "ing", "er", "ers")}
    words = {w for w in hand | (extra & cspell) if w.isalpha() and w not in block | inflected and w not in dropped}
    print(f"en: {len(hand)} hand words, {len(extra & cspell)} of {len(extra)} extra words confirmed by cspell, "
          f"{len(words)} accepted", file=sys.stderr)
    return sorted(w.upper() for w in words)


def write(path, header, words):
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(header)
        for w in words:
            f.write(w + "\n")


def main():
    if len(sys.argv) != 3:
        print(__doc__, file=sys.stderr)
        return 2
    note = "# Built by content/lexicon/tools/make_accepted.py; edit its inputs, not this file.\n"
    write(f"{LEX}/fa-accepted.txt", note, persian(sys.argv[1]))
    write(f"{LEX}/en-accepted.txt", note, english(sys.argv[2]))
    return 0


if __name__ == "__main__":
    sys.exit(main())
